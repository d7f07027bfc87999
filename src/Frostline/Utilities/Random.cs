namespace Frostline;

/// <summary>Random numbers for engine tools, seeded from the clock.</summary>
public static class Random
{
    static ulong _state = (ulong)DateTime.Now.ToFileTime();

    // Two moments differ only in their lowest bits; the first rounds spread that difference.
    static Random()
    {
        for (var round = 0; round < 10; round++)
            UInt64();
    }

    public static ulong UInt64() => Xorshift.Next(ref _state);

    public static double Double() => Math.ScaleB(UInt64(), -64);

    public static double Double(double min, double max) => min + (max - min) * Double();

    /// <summary>A whole number between the two, both ends included.</summary>
    public static int Int32(int min, int max) => (int)Math.Round(Double(min - 0.5, max + 0.5));

    public static bool Boolean() => (UInt64() & 1) == 0;
}
