using System.Numerics;

namespace Frostline;

/// <summary>Bitboard geometry and bit scanning; bit 0 is a8 and bit 63 is h1.</summary>
public static class Bit
{
    public const ulong LightSquares = 0xAA55AA55AA55AA55;
    public const ulong FileA = 0x0101010101010101;
    public const ulong FileH = FileA << 7;

    public static readonly ulong[] File = PerSquare(square => LineFill(Position.File(square), 0, 1));
    public static readonly ulong[] Rank = PerSquare(square => LineFill(Position.Rank(square) * 8, 1, 0));

    public static readonly ulong[] RayN = Rays(0, -1);
    public static readonly ulong[] RayE = Rays(1, 0);
    public static readonly ulong[] RayS = Rays(0, 1);
    public static readonly ulong[] RayW = Rays(-1, 0);
    public static readonly ulong[] RayNE = Rays(1, -1);
    public static readonly ulong[] RayNW = Rays(-1, -1);
    public static readonly ulong[] RaySE = Rays(1, 1);
    public static readonly ulong[] RaySW = Rays(-1, 1);

    public static readonly ulong[] Axes = PerSquare(s => RayN[s] | RayE[s] | RayS[s] | RayW[s]);
    public static readonly ulong[] Diagonals = PerSquare(s => RayNE[s] | RayNW[s] | RaySE[s] | RaySW[s]);

    static readonly ulong[] RayBySquares = BuildRayBySquares();

    /// <summary>The index of the lowest set bit.</summary>
    public static int Scan(ulong bitboard) => BitOperations.TrailingZeroCount(bitboard);

    /// <summary>The index of the highest set bit.</summary>
    public static int ScanReverse(ulong bitboard) => BitOperations.Log2(bitboard);

    /// <summary>The index of the only set bit.</summary>
    public static int Read(ulong bitboard) => Scan(bitboard);

    /// <summary>Clears the lowest set bit and returns its index.</summary>
    public static int Pop(ref ulong bitboard)
    {
        var square = Scan(bitboard);
        bitboard &= bitboard - 1;
        return square;
    }

    public static int Count(ulong bitboard) => BitOperations.PopCount(bitboard);

    public static int CountSparse(ulong bitboard) => Count(bitboard);

    /// <summary>Every square moved one rank in the direction in which that colour's pawns walk.</summary>
    public static ulong Advance(ulong bitboard, int colour) => colour == Colour.White ? bitboard >> 8 : bitboard << 8;

    /// <summary>The squares to the left and to the right of the given ones.</summary>
    public static ulong Beside(ulong bitboard) => (bitboard & ~FileA) >> 1 | (bitboard & ~FileH) << 1;

    /// <summary>The ray from one square through another to the edge; empty when no line joins them.</summary>
    public static ulong RayThrough(int from, int through) => RayBySquares[from * 64 + through];

    /// <summary>The squares strictly between two squares; empty when no line joins them.</summary>
    public static ulong Between(int a, int b) => RayThrough(a, b) & RayThrough(b, a);

    /// <summary>The squares from the start to the edge in steps of dx files and dy ranks, the start included.</summary>
    public static ulong LineFill(int start, int dx, int dy)
    {
        ulong line = 0;
        for (int file = Position.File(start), rank = Position.Rank(start); IsOnBoard(file, rank); file += dx, rank += dy)
            line |= 1UL << (file + 8 * rank);
        return line;
    }

    /// <summary>The squares within a number of orthogonal steps.</summary>
    public static ulong FloodFill(int square, int distance)
    {
        var filled = distance < 0 ? 0 : 1UL << square;
        for (var step = 0; step < distance; step++)
            filled |= filled >> 8 | filled << 8 | Beside(filled);
        return filled;
    }

    public static string ToString(int value) => value.ToString("B32");

    public static string ToString(ulong value) => value.ToString("B64");

    public static string ToMatrix(ulong bitboard) =>
        string.Join(Environment.NewLine, ToString(bitboard).Reverse().Chunk(8).Select(rank => new string(rank)));

    internal static bool IsOnBoard(int file, int rank) => (uint)(file | rank) < 8;

    internal static ulong[] PerSquare(Func<int, ulong> squares)
    {
        var table = new ulong[64];
        for (var square = 0; square < 64; square++)
            table[square] = squares(square);
        return table;
    }

    static ulong[] Rays(int dx, int dy) => PerSquare(square => LineFill(square, dx, dy) ^ 1UL << square);

    static ulong[] BuildRayBySquares()
    {
        var table = new ulong[64 * 64];
        foreach (var rays in new[] { RayN, RayE, RayS, RayW, RayNE, RayNW, RaySE, RaySW })
        {
            for (var from = 0; from < 64; from++)
            {
                for (var rest = rays[from]; rest != 0;)
                    table[from * 64 + Pop(ref rest)] = rays[from];
            }
        }
        return table;
    }
}
