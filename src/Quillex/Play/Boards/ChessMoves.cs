using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Play.Boards;

/// <summary>The special moves that every mode shares: the rook's half of castling, en passant, and promotion.</summary>
public static class ChessMoves
{
    /// <summary>By the king's step. The last two are the demonstration board's.</summary>
    private static readonly Dictionary<(int X, int Y, int NewX, int NewY), (int From, int To)> CastlingRooks = new()
    {
        [(4, 7, 6, 7)] = (7, 5),
        [(4, 7, 2, 7)] = (0, 3),
        [(4, 0, 6, 0)] = (7, 5),
        [(4, 0, 2, 0)] = (0, 3),
        [(0, 3, 2, 3)] = (3, 1),
        [(4, 3, 2, 3)] = (0, 3),
    };

    /// <summary>The pawn that waits, or last waited, for the child's choice.</summary>
    public static Piece? PieceToPromote { get; private set; }

    public static void CheckAndPerformCastling(Piece piece, int x, int y, int newX, int newY)
    {
        if (piece.piece != Kinds.King || !CastlingRooks.TryGetValue((x, y, newX, newY), out var step) || Board.GetPiece(step.From, y) is not { } rook)
            return;

        rook.MoveToCellComputer(step.To, y).Forget();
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
