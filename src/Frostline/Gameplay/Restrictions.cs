namespace Frostline;

/// <summary>The limits of the next search; times are in milliseconds.</summary>
public static class Restrictions
{
    public static OutputType Output;
    public static int MoveTime;
    public static int Depth;
    public static long Nodes;
    public static bool UseTimeControls;
    public static int[] TimeControl = [];
    public static int[] TimeIncrement = [];

    /// <summary>Only every n-th legal move is considered at the root: 1 is full strength, 0 keeps the first alone.</summary>
    public static int Handicap;

    static Restrictions() => Reset();

    /// <summary>Lifts every limit and leaves <see cref="Output"/> as it is.</summary>
    public static void Reset()
    {
        UseTimeControls = false;
        TimeControl = new int[2];
        TimeIncrement = new int[2];
        MoveTime = int.MaxValue;
        Depth = Frost.DepthLimit;
        Nodes = 1_000_000_000_000;
        Handicap = 1;
    }
}
