using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Play.Boards;

/// <summary>The special moves that every mode shares: the rook's half of castling, en passant, and promotion.</summary>
public static class ChessMoves
{
    /// <summary>The pawn that waits, or last waited, for the child's choice.</summary>
    public static Piece? PieceToPromote { get; private set; }

    /// <summary>
    /// A king's step of two squares along its row is castling: the rook in that corner of the board goes to the square
    /// the king passed over. On the full board that is h1 to f1 or a1 to d1; on the demonstration board the same
    /// rule holds for the corner fragment it shows.
    /// </summary>
    public static void CheckAndPerformCastling(Piece piece, int x, int y, int newX, int newY)
    {
        var isKingSide = newX > x;
        if (piece.piece != Kinds.King || y != newY || Math.Abs(newX - x) != 2 || Board.GetPiece(isKingSide ? Board.BoardSize - 1 : 0, y) is not { } rook)
            return;

        rook.MoveToCellComputer((x + newX) / 2, y).Forget();
        ParticleManager.CreateCastlingParticle(x, y, newX, newY);
    }

    /// <summary>Asked before the pawn is moved in the grid.</summary>
    public static bool IsEnPassant(Piece piece, int x, int y, int newX, int newY) =>
        piece.piece == Kinds.Pawn && Math.Abs(newX - x) == 1 && Board.CellIsFree(newX, newY);

    /// <summary>Asks the child what a White pawn on the top row becomes: "q", "r", "b" or "n". Nothing for any other move.</summary>
    public static async Task<string?> PromptPromotion(Piece piece, int newY)
    {
        if (piece is not { piece: Kinds.Pawn, color: Sides.White } || newY != 0)
            return null;

        PieceToPromote = piece;
        return await GameButtons.Instance.PromotePieceAsync();
    }

    /// <summary>Asks as <see cref="PromptPromotion"/> does, and promotes the pawn.</summary>
    public static async Task<string?> Promotion(Piece piece, int newY)
    {
        var letter = await PromptPromotion(piece, newY);
        if (letter is not null)
            PromotePiece(piece, letter[0]);
        return letter;
    }

    public static void PromotePiece(Piece piece, char letter) => PromotePiece(piece, Piece.GetPieceFromChar(letter));

    public static void PromotePiece(Piece piece, string kind)
    {
        ParticleManager.CreatePromotionParticle(piece.x, piece.y);
        piece.ChangePiece(kind);
    }
}
