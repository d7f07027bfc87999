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

    /// <summary>
    /// Polls until the virtual screen has shown one picture for <paramref name="still"/> seconds on end: whatever
    /// came in has settled, and a game that rests on a still screen has stopped drawing.
    /// </summary>
    public static bool UntilStill(string framebufferFolder, double seconds, double still = 1)
    {
        var shown = ScreenPicture.Read(framebufferFolder);
        var since = Stopwatch.StartNew();
        return Until(() =>
        {
            var now = ScreenPicture.Read(framebufferFolder);
            if (now.SameAs(shown, now.Width, now.Height) < 1)
                (shown, since) = (now, Stopwatch.StartNew());
            return since.Elapsed.TotalSeconds >= still;
        }, seconds);
    }
}
