using System.Diagnostics;

namespace Quillex.Desktop.Tests;

/// <summary>Polls in real time, since the game under test runs on its own clock.</summary>
public static class Wait
{
    public static bool Until(Func<bool> condition, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            Thread.Sleep(100);
        }

        return true;
    }
}
