namespace Quillex.Runtime.Timing;

/// <summary>The loop's time, in seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame (a dragged window, a laptop waking) counts as this long, so that timers never jump.</summary>
    public const float LongestFrame = 0.1f;

    private static double s_unstepped;

    static Clock() => Statics.ResetOnStart(() => (Now, RealNow, Delta, Rested, Frame, s_unstepped) = (0, 0, 0, 0, 0, 0));

    /// <summary>Play time since the start.</summary>
    public static double Now { get; private set; }

    /// <summary>Time since the start, long frames counted in full.</summary>
    public static double RealNow { get; private set; }

    /// <summary>The length of the current frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>
    /// How long the loop rested before this frame, with nothing to do: waits count it, and so does play time, but
    /// what moves by the frame's length does not move by it.
    /// </summary>
    public static float Rested { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance(float seconds, float rested = 0)
    {
        Delta = Math.Clamp(seconds, 0, LongestFrame);
        Rested = Math.Max(rested, 0);
        Now += Delta + Rested;
        RealNow += seconds + Rested;
        s_unstepped += Delta;
        Frame++;
    }

    internal static bool TakeFixedStep()
    {
        if (s_unstepped < FixedStep)
            return false;

        s_unstepped -= FixedStep;
        return true;
    }
}
