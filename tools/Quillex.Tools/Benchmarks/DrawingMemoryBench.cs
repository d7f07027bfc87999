using System.Diagnostics;

namespace Quillex.Tools.Benchmarks;

/// <summary>
/// The memory a published build holds on a few still screens, drawing as the settings' default (auto) decides and
/// forced onto the plain surface. Where auto settles for the surface, both should hold the same: whatever it tried
/// on the way there is memory no screen uses.
/// </summary>
public static class DrawingMemoryBench
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);

    // Where the middle course card lies in a window of 1280 × 720.
    private static readonly (int X, int Y) MiddleCard = (640, 343);

    private static readonly (string Name, bool IsNewPlayer, (int X, int Y)[] Clicks)[] Screens =
    [
        ("welcome panel", true, []),
        ("courses", false, []),
        ("map of world 1", false, [MiddleCard]),
    ];

    /// <summary>Resident bytes on one screen with each drawing, and whether auto took the plain surface there.</summary>
    public sealed record ScreenFigure(string Screen, long AutoBytes, long SurfaceBytes, bool AutoOnSurface);

    public static List<ScreenFigure> Measure(string publishedFolder, string seededData, VirtualScreen screen) =>
    [
        .. Screens.Select(each =>
        {
            var (autoBytes, autoOnSurface) = Resident(publishedFolder, each.IsNewPlayer ? null : seededData, screen, "auto", each.Clicks);
            var (surfaceBytes, _) = Resident(publishedFolder, each.IsNewPlayer ? null : seededData, screen, "surface", each.Clicks);
            return new ScreenFigure(each.Name, autoBytes, surfaceBytes, autoOnSurface);
        }),
    ];

    private static (long Bytes, bool OnSurface) Resident(string publishedFolder, string? seededData, VirtualScreen screen, string drawing, (int X, int Y)[] clicks)
    {
        var data = Directory.CreateTempSubdirectory("quillex-bench-memory-").FullName;
        try
        {
            if (seededData is not null)
                File.Copy(Path.Combine(seededData, "preferences.json"), Path.Combine(data, "preferences.json"));
            var program = Path.Combine(publishedFolder, OperatingSystem.IsWindows() ? "Quillex.Desktop.exe" : "Quillex.Desktop");
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            screen.Prepare(start);
            start.Environment["QUILLEX_DataDir"] = data;
            start.Environment["QUILLEX_Drawing"] = drawing;
            using var game = Process.Start(start)!;
            try
            {
                if (!StartupBench.WaitForFirstScreen(data, game))
                    throw new InvalidOperationException($"The game did not reach a screen that takes input: {game.StandardError.ReadToEnd()}");
                foreach (var (x, y) in clicks)
                {
                    Thread.Sleep(2500);
                    screen.Click(x, y);
                }

                screen.Run("xdotool", "mousemove", "1279", "719");
                Thread.Sleep(Settling);
                game.Refresh();
                return (game.WorkingSet64, DrewOnSurface(data));
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Whether the game's log says that it draws on the plain surface.</summary>
    private static bool DrewOnSurface(string data) => Directory.GetFiles(Path.Combine(data, "logs")).Any(file =>
    {
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains("Drawing on the plain window surface", StringComparison.Ordinal);
    });
}
