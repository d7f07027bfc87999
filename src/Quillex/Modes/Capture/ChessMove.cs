using Quillex.Play.Objects;

namespace Quillex.Modes.Capture;

/// <summary>One move of capture-all chess, by either side. Cells count columns from the left and rows from the top.</summary>
/// <param name="PromotionPiece">The kind a pawn becomes, or empty.</param>
public readonly record struct ChessMove(int FromX, int FromY, int ToX, int ToY, Piece? PieceToMove, Piece? CapturedPiece, string PromotionPiece = "")
{
    public bool IsCapture => CapturedPiece is not null;

    public bool IsPromotion => PromotionPiece.Length > 0;

    public override string ToString() =>
        $"Move {PieceToMove?.Node.Name ?? "UnknownPiece"} from ({FromX},{FromY}) to ({ToX},{ToY})"
        + (CapturedPiece is null ? "" : $" captures {CapturedPiece.Node.Name}")
        + (IsPromotion ? $" promotes to {PromotionPiece}" : "");
}
