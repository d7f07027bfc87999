namespace Frostline;

/// <summary>The two sides, as indices into everything that is kept per side.</summary>
public static class Colour
{
    public const int White = 0;
    public const int Black = 1;

    public static int Opposite(int colour) => colour ^ 1;

    /// <summary>+1 for White and -1 for Black: turns a side's own score into one that is positive for White.</summary>
    public static int Sign(int colour) => 1 - 2 * colour;
}
