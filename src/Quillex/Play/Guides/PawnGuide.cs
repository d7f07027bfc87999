using Quillex.Catalogue;
using Quillex.Play.Boards;

namespace Quillex.Play.Guides;

/// <summary>Forward, capturing diagonally. The start rows and the en-passant row are those of the full grid.</summary>
public sealed class PawnGuide : IGuide
{
    private const int WhiteStartRow = 6, BlackStartRow = 1, EnPassantRow = 3;

    public List<(int X, int Y)> Create(int column, int row, string color)
    {
        var isWhite = color == Sides.White;
        var forward = isWhite ? -1 : 1;
        var ahead = row + forward;
        List<(int, int)> cells = [];
        if (Board.CellIsFree(column, ahead))
        {
            cells.Add((column, ahead));
            if (row == (isWhite ? WhiteStartRow : BlackStartRow) && Board.CellIsFree(column, ahead + forward))
                cells.Add((column, ahead + forward));
        }

        int[] sides = [column + 1, column - 1];
        cells.AddRange(sides.Where(side => Board.CellCanBeEaten(side, ahead, color)).Select(side => (side, ahead)));
        if (isWhite && row == EnPassantRow)
            cells.AddRange(sides.Where(side => Board.CellIsFree(side, ahead) && IsBlackPawn(side, row)).Select(side => (side, ahead)));
        return cells;
    }

    private static bool IsBlackPawn(int x, int y) => Board.GetPiece(x, y) is { piece: Kinds.Pawn, color: Sides.Black };
}
