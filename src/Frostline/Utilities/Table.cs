/*
 * Allocates jagged arrays, each row an array of its own, as Perft needs for one move buffer per
 * depth.
 */
namespace Frostline;

/// <summary>Builds the engine's two-dimensional arrays.</summary>
static class Table
{
    public static T[][] Create<T>(int rows, int columns)
    {
        var table = new T[rows][];
        for (var row = 0; row < rows; row++)
            table[row] = new T[columns];
        return table;
    }

    /// <summary>
    /// The result for (a, b) goes to [a][b], so argument order matters.
    /// </summary>
    public static int[][] PerSquarePair(Func<int, int, int> value)
    {
        var table = Create<int>(64, 64);
        for (var a = 0; a < 64; a++)
        {
            for (var b = 0; b < 64; b++)
                table[a][b] = value(a, b);
        }
        return table;
    }
}
