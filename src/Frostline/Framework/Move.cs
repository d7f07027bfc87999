namespace Frostline;

/// <summary>Packs and unpacks the move word: from square, to square, mover, captured piece and a special.</summary>
/// <remarks>The special is the new piece of a promotion, the king for castling, or the pawn taken en passant.</remarks>
public static class Move
{
    public const int Invalid = 0;

    public const int SquareMask = 63;
    public const int PieceMask = 15;
    public const int ToShift = 6;
    public const int PieceShift = 12;
    public const int CaptureShift = 16;
    public const int SpecialShift = 20;

    public const int TypePieceShifted = Frostline.Piece.Type << PieceShift;
    public const int PawnPieceShifted = Frostline.Piece.Pawn << PieceShift;
    public const int TypeCaptureShifted = Frostline.Piece.Type << CaptureShift;
    public const int EmptyCaptureShifted = Frostline.Piece.Empty << CaptureShift;
    public const int TypeSpecialShifted = Frostline.Piece.Type << SpecialShift;
    public const int KingSpecialShifted = Frostline.Piece.King << SpecialShift;
    public const int QueenSpecialShifted = Frostline.Piece.Queen << SpecialShift;
    public const int PawnSpecialShifted = Frostline.Piece.Pawn << SpecialShift;

    public static int Create(Position position, int from, int to, int special = Frostline.Piece.Empty) =>
        from | to << ToShift | position.Square[from] << PieceShift | position.Square[to] << CaptureShift
        | special << SpecialShift;

    /// <summary>The legal move with this coordinate text ("e2e4", "e7e8q"), or <see cref="Invalid"/>.</summary>
    public static int Create(Position position, string text) =>
        position.LegalMoves().Find(move => Stringify.Move(move) == text);

    public static int From(int move) => move & SquareMask;

    public static int To(int move) => move >> ToShift & SquareMask;

    public static int Piece(int move) => move >> PieceShift & PieceMask;

    /// <summary>The piece on the to square, which is empty for an en-passant capture.</summary>
    public static int Capture(int move) => move >> CaptureShift & PieceMask;

    public static int Special(int move) => move >> SpecialShift;

    public static bool IsCapture(int move) => (move & TypeCaptureShifted) != EmptyCaptureShifted;

    public static bool IsCastle(int move) => (move & TypeSpecialShifted) == KingSpecialShifted;

    public static bool IsEnPassant(int move) => (move & TypeSpecialShifted) == PawnSpecialShifted;

    public static bool IsQueenPromotion(int move) => (move & TypeSpecialShifted) == QueenSpecialShifted;

    public static bool IsPawnAdvance(int move) => (move & TypePieceShifted) == PawnPieceShifted;

    public static bool IsPromotion(int move) => IsPawnAdvance(move) && To(move) is < 8 or > 55;

    /// <summary>The bitboard of the square just ahead of a pawn.</summary>
    public static ulong Pawn(int square, int colour) => Bit.Advance(1UL << square, colour);
}
