/*
 * Holds the piece values, distances, square masks and piece-square tables that the evaluation and
 * the search look up. All are built once, when the type is initialised, in the order they are
 * written, so PhaseCoefficient has to stay below PieceValue. Tables with a colour index hold White
 * first and Black second. ForBothSides derives Black's numbers from White's, and AheadOfEachSquare
 * does the same for masks by swapping the direction.
 */
namespace Frostline;

// The evaluation's fixed tables. Piece-square tables are written as White sees the board, the eighth rank first.
public sealed partial class Frost
{
    /// <summary>Centipawns by piece code; Black's are negative.</summary>
    public static readonly int[] PieceValue = [0, 0, 100, -100, 350, -350, 370, -370, 575, -575, 1025, -1025, 3000, -3000];

    /// <summary>One over the material of a full side.</summary>
    static readonly float PhaseCoefficient = 1f / (PieceValue[Piece.Queen] + 8 * PieceValue[Piece.Pawn]
        + 2 * (PieceValue[Piece.Rook] + PieceValue[Piece.Bishop] + PieceValue[Piece.Knight]));

    /// <summary>
    /// From corner to opposite corner this is 14, while the Chebyshev distance, a king's move
    /// count, is 7.
    /// </summary>
    static readonly int[][] RectilinearDistance = Table.PerSquarePair((a, b) => FilesApart(a, b) + RanksApart(a, b));
    static readonly int[][] ChebyshevDistance = Table.PerSquarePair((a, b) => Math.Max(FilesApart(a, b), RanksApart(a, b)));
    static readonly int[][] KnightMoveDistance = Table.PerSquarePair(KnightMoves);

    /// <summary>
    /// Limited to the king's own and neighbouring files. The table has no colour index, so the
    /// caller's pawn bitboard decides whose shield is counted.
    /// </summary>
    static readonly ulong[] PawnShieldBitboard =
        Bit.PerSquare(king => Bit.FloodFill(king, 2) & (Bit.File[king] | Bit.Beside(Bit.File[king])));

    /// <summary>
    /// The file is clipped to the pawn's surroundings before it is shifted sideways. A pawn whose
    /// only neighbours are far up or down the board therefore still counts as isolated.
    /// </summary>
    static readonly ulong[] ShortAdjacentFilesBitboard = Bit.PerSquare(s => Bit.Beside(Bit.File[s] & Bit.FloodFill(s, 3)));

    /// <summary>
    /// The path ahead and the same stretch on both neighbouring files: an enemy pawn there can
    /// block or capture. The search uses it from the enemy's side to find where a pawn would not be
    /// passed.
    /// </summary>
    static readonly ulong[][] PawnBlockadeBitboard = AheadOfEachSquare((_, ahead) => ahead | Bit.Beside(ahead));
    static readonly ulong[][] ShortForwardFileBitboard = AheadOfEachSquare((square, ahead) => ahead & Bit.FloodFill(square, 3));

    /// <summary>
    /// The centre pawns are pushed forward: d2 holds -17 and d4 holds 17, so the double step gains
    /// 34. The outer ranks are 0, as no pawn stands there.
    /// </summary>
    static readonly int[][] PawnPositionValue = ForBothSides(
    [
        0, 0, 0, 0, 0, 0, 0, 0,
        75, 75, 75, 75, 75, 75, 75, 75,
        25, 25, 29, 29, 29, 29, 25, 25,
        4, 8, 12, 21, 21, 12, 8, 4,
        0, 4, 8, 17, 17, 8, 4, 0,
        4, -4, -8, 4, 4, -8, -4, 4,
        4, 8, 8, -17, -17, 8, 8, 4,
        0, 0, 0, 0, 0, 0, 0, 0,
    ]);

    /// <summary>
    /// Depends on the rank alone and comes on top of PawnPositionValue, scaled by how far the
    /// endgame has come.
    /// </summary>
    static readonly int[][] PassedPawnEndgamePositionValue = ForBothSides(
    [
        0, 0, 0, 0, 0, 0, 0, 0,
        100, 100, 100, 100, 100, 100, 100, 100,
        52, 52, 52, 52, 52, 52, 52, 52,
        31, 31, 31, 31, 31, 31, 31, 31,
        22, 22, 22, 22, 22, 22, 22, 22,
        17, 17, 17, 17, 17, 17, 17, 17,
        8, 8, 8, 8, 8, 8, 8, 8,
        0, 0, 0, 0, 0, 0, 0, 0,
    ]);

    static readonly int[][] KnightOpeningPositionValue = ForBothSides(
    [
        -25, -17, -17, -17, -17, -17, -17, -25,
        -17, -12, 0, 8, 8, 0, -12, -17,
        -17, 0, 8, 12, 12, 8, 0, -17,
        -17, 8, 12, 17, 17, 12, 8, -17,
        -17, 8, 12, 17, 17, 12, 8, -17,
        -17, 4, 8, 12, 12, 8, 4, -17,
        -17, -12, 0, 8, 8, 0, -12, -17,
        -25, -17, -17, -17, -17, -17, -17, -25,
    ]);

    /// <summary>
    /// Added in full at every phase, as is the rook's table, unlike those for knight, queen and
    /// king.
    /// </summary>
    static readonly int[][] BishopPositionValue = ForBothSides(
    [
        -17, -8, -8, -8, -8, -8, -8, -17,
        -8, 0, 0, 0, 0, 0, 0, -8,
        -8, 0, 4, 8, 8, 4, 0, -8,
        -8, 4, 4, 8, 8, 4, 4, -8,
        -8, 4, 12, 8, 8, 12, 4, -8,
        -8, 12, 8, 12, 12, 8, 12, -8,
        -8, 12, 0, 0, 0, 0, 12, -8,
        -17, -8, -8, -8, -8, -8, -8, -17,
    ]);

    /// <summary>
    /// The seventh rank is worth most, up to 8, and on the home rank the four central files are
    /// preferred.
    /// </summary>
    static readonly int[][] RookPositionValue = ForBothSides(
    [
        0, 0, 0, 0, 0, 0, 0, 0,
        4, 8, 8, 8, 8, 8, 8, 4,
        -4, 0, 0, 0, 0, 0, 0, -4,
        -4, 0, 0, 0, 0, 0, 0, -4,
        -4, 0, 0, 0, 0, 0, 0, -4,
        -4, 0, 0, 0, 0, 0, 0, -4,
        -4, 0, 0, 0, 0, 0, 0, -4,
        0, 0, 4, 4, 4, 4, 0, 0,
    ]);

    /// <summary>
    /// The first and last ranks are not symmetric from left to right: the d-file has 8, the e-file
    /// 0. Black's version must therefore keep the files and flip only the ranks.
    /// </summary>
    static readonly int[][] QueenOpeningPositionValue = ForBothSides(
    [
        -17, -12, -8, 8, 0, -8, -12, -17,
        -8, 0, 0, 0, 0, 0, 0, -8,
        -8, 0, 4, 4, 4, 4, 0, -8,
        -4, 0, 4, 4, 4, 4, 0, -4,
        -4, 0, 4, 4, 4, 4, 0, -4,
        -8, 0, 4, 4, 4, 4, 0, -8,
        -8, 0, 0, 0, 0, 0, 0, -8,
        -17, -12, -8, 8, 0, -8, -12, -17,
    ]);

    /// <summary>
    /// Weighted by the phase and blended with the endgame table below, so the king is drawn from
    /// the sheltered corners to the centre as pieces leave.
    /// </summary>
    static readonly int[][] KingOpeningPositionValue = ForBothSides(
    [
        -25, -33, -33, -33, -33, -33, -33, -25,
        -25, -33, -33, -33, -33, -33, -33, -25,
        -25, -33, -33, -33, -33, -33, -33, -25,
        -25, -33, -33, -33, -33, -33, -33, -25,
        -25, -33, -33, -33, -33, -33, -33, -25,
        -8, -17, -17, -17, -17, -17, -17, -8,
        17, 17, 0, 0, 0, 0, 17, 17,
        21, 25, 12, 0, 0, 12, 25, 21,
    ]);

    static readonly int[][] KingEndgamePositionValue = ForBothSides(
    [
        -42, -33, -25, -17, -17, -25, -33, -42,
        -33, -17, -8, -8, -8, -8, -17, -33,
        -25, -8, 17, 21, 21, 17, -8, -25,
        -25, -8, 21, 29, 29, 21, -8, -25,
        -25, -8, 21, 29, 29, 21, -8, -25,
        -25, -8, 17, 21, 21, 17, -8, -25,
        -33, -17, -8, -8, -8, -8, -17, -33,
        -42, -33, -25, -17, -17, -25, -33, -42,
    ]);

    /// <summary>Black's table is White's upside down and negated: both add to a total that is positive for White.</summary>
    static int[][] ForBothSides(int[] white)
    {
        var black = new int[64];
        // Squares count from a8, eight to a rank, so XOR with 56 flips the rank and keeps the
        // file. Square 12 (e7) reads 52 (e2): a pawn worth -17 to White there counts +17 for
        // Black's pawn.
        for (var square = 0; square < 64; square++)
            black[square] = -white[square ^ 56];
        return [white, black];
    }

    /// <summary>
    /// Ahead is north for White and south for Black, in the order of the colour index.
    /// </summary>
    static ulong[][] AheadOfEachSquare(Func<int, ulong, ulong> squares) =>
        [Bit.PerSquare(square => squares(square, Bit.RayN[square])), Bit.PerSquare(square => squares(square, Bit.RayS[square]))];

    static int FilesApart(int a, int b) => Math.Abs(Position.File(a) - Position.File(b));

    static int RanksApart(int a, int b) => Math.Abs(Position.Rank(a) - Position.Rank(b));

    static int KnightMoves(int from, int to)
    {
        var moves = 1;
        // The count stops at 6 without a test, because a knight reaches any square of the board
        // within six moves. Results run from 1 to 6.
        while (moves < 6 && (Attack.KnightFill(from, moves) & 1UL << to) == 0)
            moves++;
        return moves;
    }
}
