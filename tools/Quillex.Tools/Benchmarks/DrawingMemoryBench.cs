namespace Quillex.Tools.Benchmarks;

/// <summary>
/// The memory a published build holds on a few still screens, drawing as the settings' default (auto) decides and
/// forced onto the plain surface. Where auto settles for the surface, both should hold the same: whatever it tried
/// on the way there is memory no screen uses.
/// </summary>
public static class DrawingMemoryBench
{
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
        using var game = SettledGame.Start(publishedFolder, seededData, screen, new Dictionary<string, string> { ["QUILLEX_Drawing"] = drawing }, clicks);
        game.Process.Refresh();
        return (game.Process.WorkingSet64, game.Log.Contains("Drawing on the plain window surface", StringComparison.Ordinal));
    }
}
