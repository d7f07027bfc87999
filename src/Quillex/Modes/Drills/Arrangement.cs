using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Guides;
using Quillex.Play.Objects;

namespace Quillex.Modes.Drills;

/// <summary>The rules that both arrangement drills share: any piece may go to any square, and two pieces swap places.</summary>
public static class Arrangement
{
    private const float SwapSpeed = 10;

    /// <summary>From column 0 to 7: the pieces' home row, behind the pawns' row.</summary>
    public static readonly IReadOnlyList<string> BackRank =
        [Kinds.Rook, Kinds.Knight, Kinds.Bishop, Kinds.Queen, Kinds.King, Kinds.Bishop, Kinds.Knight, Kinds.Rook];

    private const int PawnRow = 6, BackRow = 7;

    /// <summary>Whether the pieces stand as at the start of a game. Only kinds count, so a child cannot trip on a colour.</summary>
    public static bool IsArranged => Board.BoardSize == Board.GridSize && Enumerable.Range(0, Board.GridSize).All(x =>
        Board.GetPiece(x, PawnRow)?.piece == Kinds.Pawn && Board.GetPiece(x, BackRow)?.piece == BackRank[x]);

    /// <summary>Lights every square without a piece, and those of the other White pieces; the modes keep the lit squares unseen.</summary>
    public static void CreateGuide(Piece dragged) => Guide.Light(Board.Cells.Where(cell => Board.GetCellObject(cell.X, cell.Y) switch
    {
        Piece piece => piece != dragged && piece.color == Sides.White,
        _ => true,
    }));

    /// <summary>Moves the piece, and calls <paramref name="onArranged"/> once everything stands at home.</summary>
    public static async Task PieceMoved(Piece piece, int newX, int newY, Action onArranged)
    {
        await Move(piece, newX, newY);
        if (IsArranged)
            onArranged();
    }

    /// <summary>One piece that stood there goes to the square the moved one came from; the move ends when it has arrived.</summary>
    private static async Task Move(Piece piece, int newX, int newY)
    {
        var (oldX, oldY) = (piece.x, piece.y);
        var standing = Board.GetCellObject(newX, newY);
        Board.Vacate(piece);
        if (standing is not Piece other)
        {
            standing?.RemoveThis(isImmediate: true);
            Board.MoveCellObject(piece, newX, newY);
            return;
        }

        Board.MoveCellObject(piece, newX, newY);
        await other.MoveToCellComputer(oldX, oldY, SwapSpeed);
    }
}
