/*
 * Builds a pawn's moves from the live board in three passes: straight steps, diagonal captures,
 * then en passant. The colour sets the direction, and the passes share the row ahead.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;

namespace Quillex.Play.Guides;

/// <summary>Forward, capturing diagonally. The start rows and the en-passant rows are those of the full grid, for either side.</summary>
public sealed class PawnGuide : IGuide
{
    private const int WhiteStartRow = 6, BlackStartRow = 1, WhiteEnPassantRow = 3, BlackEnPassantRow = 4;

    public List<(int X, int Y)> Create(int column, int row, string color)
    {
        var isWhite = color == Sides.White;
        // White moves towards lower rows: from row 6 a white pawn looks at rows 5 and 4.
        var forward = isWhite ? -1 : 1;
        var ahead = row + forward;
        List<(int, int)> cells = [];
        if (Board.CellIsFree(column, ahead))
        {
            cells.Add((column, ahead));
            // Nested in the test of the first cell, so a pawn cannot jump over a piece to make its
            // double step.
            if (row == (isWhite ? WhiteStartRow : BlackStartRow) && Board.CellIsFree(column, ahead + forward))
                cells.Add((column, ahead + forward));
        }

        int[] sides = [column + 1, column - 1];
        cells.AddRange(sides.Where(side => Board.CellCanBeEaten(side, ahead, color)).Select(side => (side, ahead)));
        if (row == (isWhite ? WhiteEnPassantRow : BlackEnPassantRow))
        {
            var opponent = isWhite ? Sides.Black : Sides.White;
            // The captured pawn stands beside this one, not on the target: a white pawn on row 3
            // lands on row 2 behind a black pawn on row 3.
            cells.AddRange(sides.Where(side => Board.CellIsFree(side, ahead) && IsPawnOf(opponent, side, row)).Select(side => (side, ahead)));
        }

        return cells;
    }

    private static bool IsPawnOf(string color, int x, int y) => Board.GetPiece(x, y) is { piece: Kinds.Pawn } pawn && pawn.color == color;
}
