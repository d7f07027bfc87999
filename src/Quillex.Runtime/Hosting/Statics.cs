namespace Quillex.Runtime.Hosting;

/// <summary>Puts static state back to its first values whenever a new loop starts in the same process.</summary>
public static class Statics
{
    private static readonly List<Action> Resets = [];

    /// <summary>Called from a static constructor: runs <paramref name="reset"/> now and at every later start.</summary>
    public static void ResetOnStart(Action reset)
    {
        reset();
        lock (Resets)
            Resets.Add(reset);
    }

    internal static void Reset()
    {
        // A reset may touch a class for the first time, which adds to the list.
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
    }
}
