using System.Diagnostics;
using System.Text.Json;

namespace Quillex.Tools.Benchmarks;

/// <summary>
/// The published game left standing on its still screens: how much of one core it takes there, measured from the
/// system's count of the process's time, and how much memory it holds. Each screen gets a start of its own and is
/// reached by the pointer robot, as a child would reach it, so that any published build can be measured alike.
/// </summary>
public static class RestBench
{
    private const int CoreTicksASecond = 100;
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    // Where the buttons lie in a window of 1280 × 720.
    private static readonly (int X, int Y) MiddleCard = (640, 343), FirstStone = (200, 440), Pause = (1223, 57), Endgames = (522, 606), Videos = (994, 606),
        Gear = (1220, 57), SecondStoneOpen = (367, 345), StartAfterDemonstration = (1010, 493);

    /// <summary>Who plays: a new player, a guest who played before, or one who has also won world 1's first level.</summary>
    public enum Player
    {
        New,
        Returning,
        WonFirstLevel,
    }

    /// <summary>The screens measured, each with the clicks that lead to it from the start of its player.</summary>
    private static readonly (string Name, Player Player, (int X, int Y)[] Clicks)[] Screens =
    [
        ("welcome panel", Player.New, []),
        ("courses", Player.Returning, []),
        ("map of world 1", Player.Returning, [MiddleCard]),
        // The first of the endgames waits for a move with nothing moving.
        ("level waiting for a move", Player.Returning, [Endgames, FirstStone]),
        ("video lessons", Player.Returning, [Videos]),
        // The open stone glows under the card, where nobody sees it.
        (SettingsOverGlow, Player.WonFirstLevel, [MiddleCard, Gear]),
        // The hint's rook pulses and its hand points at it until the child moves.
        (LevelTwoWaiting, Player.WonFirstLevel, [MiddleCard, SecondStoneOpen, StartAfterDemonstration]),
        // Paused once the finger points at the rook, which blinks: under the menu both stand still.
        (LevelTwoPaused, Player.WonFirstLevel, [MiddleCard, SecondStoneOpen, StartAfterDemonstration, Pause]),
    ];

    public const string SettingsOverGlow = "settings over a glowing map", LevelTwoWaiting = "world 1 level 2 waiting for a move",
        LevelTwoPaused = "world 1 level 2 paused";

    /// <summary>The share of one core on each screen, in percent, and the most memory resident on any of them.</summary>
    public sealed record Figures(string Drawing, List<ScreenFigure> Screens, long ResidentBytes);

    public sealed record ScreenFigure(string Screen, double CorePercent);

    public const string OnSurface = "plain window surface", OnOpenGl = "OpenGL, forced";

    public static bool IsMap(string screen) => screen.StartsWith("map", StringComparison.Ordinal);

    /// <param name="seeded">The data folder of each player who has played before.</param>
    public static Figures Measure(string publishedFolder, IReadOnlyDictionary<Player, string> seeded, VirtualScreen screen, bool onSurface)
    {
        var figures = new List<ScreenFigure>();
        var resident = 0L;
        foreach (var (name, player, clicks) in Screens)
        {
            var (share, bytes) = AtRest(publishedFolder, seeded.GetValueOrDefault(player), screen, onSurface, clicks);
            figures.Add(new ScreenFigure(name, share));
            resident = Math.Max(resident, bytes);
        }

        return new Figures(onSurface ? OnSurface : OnOpenGl, figures, resident);
    }

    public static string Write(Figures figures) => JsonSerializer.Serialize(figures);

    private static (double CorePercent, long ResidentBytes) AtRest(string publishedFolder, string? seededData, VirtualScreen screen, bool onSurface, (int X, int Y)[] clicks)
    {
        var environment = new Dictionary<string, string>
        {
            ["QUILLEX_Drawing"] = onSurface ? "surface" : "opengl",
            // The courses offer the video lessons only where their address is set; none need be there to show their grid.
            ["QUILLEX_VideoFolderUrl"] = "file:///nonexistent",
        };
        // Builds from before the setting knew only this switch.
        if (onSurface)
            environment["QUILLEX_SOFTWARE"] = "1";

        using var game = SettledGame.Start(publishedFolder, seededData, screen, environment, clicks);
        var before = CoreTicks(game.Process.Id);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(Measured);
        var share = (CoreTicks(game.Process.Id) - before) * 100.0 / CoreTicksASecond / clock.Elapsed.TotalSeconds;
        game.Process.Refresh();
        return (share, game.Process.WorkingSet64);
    }

    /// <summary>The process's time on the processor, its own and the system's on its behalf, in ticks of the system's clock.</summary>
    private static long CoreTicks(int processId)
    {
        // The name in brackets may hold spaces; the fields after it do not.
        var stat = File.ReadAllText($"/proc/{processId}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11]) + long.Parse(fields[12]);
    }
}
