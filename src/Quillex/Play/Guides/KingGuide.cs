/*
 * Lists a king's moves: Reach.Steps filters the eight neighbouring cells, and a white king on its
 * home cell may gain a castling cell two columns to either side. The position on the board alone
 * decides this.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;

namespace Quillex.Play.Guides;

/// <summary>One step any way. White may castle whenever king and rook are at home with nothing between them.</summary>
public sealed class KingGuide : IGuide
{
    private static Coordinate Home => WhiteArrangementCoordinates.King;

    public List<(int X, int Y)> Create(int column, int row, string color)
    {
        var cells = Reach.Steps(column, row, color, (-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1));
        if (color != Sides.White || new Coordinate(column, row) != Home)
            return cells;

        if (IsRightCastleAvailable())
            cells.Add((column + 2, row));
        if (IsLeftCastleAvailable())
            cells.Add((column - 2, row));
        return cells;
    }

    /// <summary>
    /// Both castling tests pass an occupied column as the end of the range, here the rook's and on
    /// the left the king's, so castling depends on IsPartOfRowFree leaving that end out.
    /// </summary>
    private static bool IsRightCastleAvailable() => IsWhiteRook(WhiteArrangementCoordinates.RightRook)
        && BoardUtils.IsPartOfRowFree(Home.Row, Home.Col + 1, WhiteArrangementCoordinates.RightRook.Col);

    private static bool IsLeftCastleAvailable() => IsWhiteRook(WhiteArrangementCoordinates.LeftRook)
        && BoardUtils.IsPartOfRowFree(Home.Row, WhiteArrangementCoordinates.LeftRook.Col + 1, Home.Col);

    private static bool IsWhiteRook(Coordinate cell) => Board.GetPiece(cell) is { piece: Kinds.Rook, color: Sides.White };
}
