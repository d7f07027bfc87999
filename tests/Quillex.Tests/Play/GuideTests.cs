/*
 * Checks the squares that the guide offers for a piece, and that a random move is drawn from those
 * squares. Both tests open a puzzle to get a running board and then replace its pieces through
 * ReadBoardFromPosition.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Guides;
using Quillex.Tools.Driving;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class GuideTests
{
    /// <summary>
    /// In the pawn cases d6 and d3 are en passant squares, offered from the placement alone. With a
    /// knight on b1 the king loses c1 but keeps g1, as the way to the a1 rook is blocked.
    /// </summary>
    [Theory]
    [InlineData("8/8/8/8/8/8/8/R7", "a1", "a2 a3 a4 a5 a6 a7 a8 b1 c1 d1 e1 f1 g1 h1")]
    [InlineData("4/4/4/R3", "a1", "a2 a3 a4 b1 c1 d1")]
    [InlineData("8/8/8/8/2p5/8/B7/1P6", "a2", "b3 c4")]
    [InlineData("8/8/8/8/8/8/4P3/8", "e2", "e3 e4")]
    [InlineData("8/8/8/8/8/4p3/4P3/8", "e2", "")]
    [InlineData("8/8/8/3pP3/8/8/8/8", "e5", "d6 e6")]
    [InlineData("8/8/8/8/3pP3/8/8/8", "d4", "d3 e3")]
    [InlineData("8/8/8/8/8/8/8/R3K2R", "e1", "c1 d1 d2 e2 f1 f2 g1")]
    [InlineData("8/8/8/8/8/8/8/RN2K2R", "e1", "d1 d2 e2 f1 f2 g1")]
    public void A_lifted_piece_lights_where_it_may_go(string placement, string square, string lit)
    {
        using var game = WithPackage(Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#"));
        game.WaitForTurn();
        Files.ReadBoardFromPosition(placement);
        var piece = Board.GetPiece(GameDriver.CellOf(square).X, GameDriver.CellOf(square).Y)!;
        // The squares are sorted by name, so the expected list must be written in that order too.
        var moves = Guide.MovesOf(piece).Select(cell => GameDriver.SquareOf(cell.X, cell.Y)).Order();
        Assert.Equal(lit, string.Join(' ', moves));
    }

    [Fact]
    public void A_random_move_is_one_that_a_piece_of_that_colour_can_make()
    {
        using var game = WithPackage(Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#"));
        game.WaitForTurn();
        var ((x, y), to) = Guide.GetRandomMove(Sides.White)!.Value;
        Assert.Contains(to, Guide.MovesOf(Board.GetPiece(x, y)!));
        // With a white king alone on the board, Black has no piece to move and the result is null.
        Files.ReadBoardFromPosition("K7/8/8/8/8/8/8/8");
        Assert.Null(Guide.GetRandomMove(Sides.Black));
    }
}
