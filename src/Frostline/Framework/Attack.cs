using System.Runtime.CompilerServices;

namespace Frostline;

/// <summary>The squares that each kind of piece attacks.</summary>
public static class Attack
{
    static readonly ulong[] KingAttack = Bit.PerSquare(Neighbours);
    static readonly ulong[] KnightAttack = Bit.PerSquare(square => KnightJumps(1UL << square));

    static readonly ulong[][] PawnAttack =
    [
        Bit.PerSquare(square => Pawns(1UL << square, Colour.White)),
        Bit.PerSquare(square => Pawns(1UL << square, Colour.Black)),
    ];

    public static ulong King(int square) => KingAttack[square];

    public static ulong Knight(int square) => KnightAttack[square];

    public static ulong Pawn(int square, int colour) => PawnAttack[colour][square];

    /// <summary>The squares attacked by a whole set of pawns.</summary>
    public static ulong Pawns(ulong pawns, int colour) => Bit.Beside(Bit.Advance(pawns, colour));

    public static ulong Rook(int square, ulong occupiedBitboard) =>
        SlideDown(Bit.RayN, square, occupiedBitboard) | SlideDown(Bit.RayW, square, occupiedBitboard)
        | SlideUp(Bit.RayE, square, occupiedBitboard) | SlideUp(Bit.RayS, square, occupiedBitboard);

    public static ulong Bishop(int square, ulong occupiedBitboard) =>
        SlideDown(Bit.RayNE, square, occupiedBitboard) | SlideDown(Bit.RayNW, square, occupiedBitboard)
        | SlideUp(Bit.RaySE, square, occupiedBitboard) | SlideUp(Bit.RaySW, square, occupiedBitboard);

    public static ulong Queen(int square, ulong occupiedBitboard) =>
        Rook(square, occupiedBitboard) | Bishop(square, occupiedBitboard);

    /// <summary>The attacks of any piece type but the pawn, whose attacks depend on its colour.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ulong Of(int type, int square, ulong occupiedBitboard) => type switch
    {
        Piece.Knight => Knight(square),
        Piece.Bishop => Bishop(square, occupiedBitboard),
        Piece.Rook => Rook(square, occupiedBitboard),
        Piece.Queen => Queen(square, occupiedBitboard),
        _ => King(square),
    };

    /// <summary>Every square a knight reaches in one up to the given number of moves.</summary>
    public static ulong KnightFill(int square, int moves)
    {
        ulong reached = 0;
        for (var move = 0; move < moves; move++)
            reached |= KnightJumps(reached | 1UL << square);
        return reached;
    }

    public static ulong TryGetBitboard(int file, int rank) => Bit.IsOnBoard(file, rank) ? 1UL << (file + 8 * rank) : 0;

    // Nothing lies beyond the last square or before the first, so a blocker placed there cuts nothing off and saves a branch.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong SlideUp(ulong[] rays, int square, ulong occupied) =>
        rays[square] ^ rays[Bit.Scan(rays[square] & occupied | 1UL << 63)];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ulong SlideDown(ulong[] rays, int square, ulong occupied) =>
        rays[square] ^ rays[Bit.ScanReverse(rays[square] & occupied | 1)];

    static ulong Neighbours(int square)
    {
        var row = 1UL << square | Bit.Beside(1UL << square);
        return (row >> 8 | row | row << 8) ^ 1UL << square;
    }

    static ulong KnightJumps(ulong knights)
    {
        var oneFile = Bit.Beside(knights);
        var twoFiles = (knights & ~(Bit.FileA | Bit.FileA << 1)) >> 2 | (knights & ~(Bit.FileH | Bit.FileH >> 1)) << 2;
        return oneFile >> 16 | oneFile << 16 | twoFiles >> 8 | twoFiles << 8;
    }
}
