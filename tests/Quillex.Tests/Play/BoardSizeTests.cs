/*
 * Builds a puzzle for each board size from 3 to 8, compares the cell positions with the bounds of
 * the board, and plays a rook up the a-file to win. One theory covers the sizes, so the expected
 * numbers are worked out from the size.
 */
using Quillex.Play.Boards;
using Quillex.Play.Objects;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class BoardSizeTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Every_size_of_board_fills_the_frame_and_plays_into_its_far_corner(int size)
    {
        // For size 3 this gives 2k/3/R2, with the rook on a1 going to a3.
        var rows = Enumerable.Repeat($"{size}", size).ToArray();
        (rows[0], rows[^1]) = ($"{size - 1}k", $"R{size - 1}");
        var far = $"a{size}";
        using var game = WithPackage(Puzzle(string.Join('/', rows), $"R{far}"));
        game.WaitForTurn();

        var squares = Board.Instance.boardTransform.WorldBounds;
        var cell = squares.Width / size;
        Assert.Equal(size, Board.BoardSize);
        Assert.Equal(squares.Width, squares.Height, 3);
        // Cell (0, 0) is the top left one, its centre half a cell in from both edges.
        AssertNear(squares.Min.X + cell / 2, squares.Max.Y - cell / 2, CellCoordinates.GetCellPosition(0, 0));
        AssertNear(squares.Max.X - cell / 2, squares.Min.Y + cell / 2, CellCoordinates.GetCellPosition(size - 1, size - 1));
        Assert.Equal(cell, Board.GetPiece(0, size - 1)!.Node.Size.X, 3);
        // One label for each file and one for each rank, hence the halving.
        Assert.Equal(size, game.Find<CoordinateScaler>().Node.Children.Count(label => label.Active) / 2);

        game.Play($"a1{far}");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.IsType<Piece>(Board.GetCellObject(0, 0));
    }

    private static void AssertNear(float x, float y, Vector2 point)
    {
        Assert.Equal(x, point.X, 3);
        Assert.Equal(y, point.Y, 3);
    }
}
