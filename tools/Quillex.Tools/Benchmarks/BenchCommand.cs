using System.Diagnostics;
using Quillex.Progress;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Benchmarks;

/// <summary>Measures what the game asks of the machine, and fails when a figure falls short.</summary>
public sealed class BenchCommand : ICommand
{
    private const double LongestStart = 1200, LongestFrame = 12, LongestSceneChange = 150, MostBytesInQuietFrame = 1024;
    private const long MostResidentBytes = 250L * 1024 * 1024;

    // What auto may hold beyond the plain surface where it settles for that surface, in megabytes.
    private const double MostAutoOverSurface = 5;

    // Shares of one core at rest, in percent: a still screen, the map whose open stone glows, an opaque panel over
    // that map, a level whose hint points at a piece, and a paused level, where nothing moves at all.
    private const double MostAtRest = 5, MostOnTheMap = 12, MostUnderAPanel = 1, MostWithAHint = 3, MostPaused = 1;

    public string Name => "bench";

    public string Usage => "[--engine] [--published DIR] [--game DIR,DIR…]: the engine's speed, then start-up, frames, scene changes, "
        + "memory and the processor's share at rest of a published build in a 1280x720 window on a virtual screen; --engine "
        + "measures the engine only; --game measures the start-up, the rest and the memory of each published build named, side by side";

    public bool Run(Arguments arguments)
    {
        if (arguments.Option("in-window") is { } data)
        {
            Console.WriteLine(WindowBench.Write(WindowBench.Measure(data)));
            return true;
        }

        if (arguments.Option("game") is { } games)
            return CompareGames([.. games.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Path.GetFullPath)]);

        var engine = EngineBench.Measure();
        Console.WriteLine(engine);
        if (arguments.Has("engine"))
        {
            Console.WriteLine($"bench: {(engine.Passed ? "passed" : "failed")}");
            return engine.Passed;
        }

        var published = arguments.Option("published") ?? Publish("src/Quillex.Desktop", "desktop");
        var tool = Path.Combine(Publish("tools/Quillex.Tools", "tools"), "Quillex.Tools");
        var seeded = SeedGuest();
        var players = SeedPlayers(seeded);
        try
        {
            using var screen = VirtualScreen.Start();
            var start = StartupBench.Measure(published, seeded, screen);
            var failures = new List<string>();
            Check(failures, "start to the first screen that takes input", start, LongestStart, "ms");
            // Forced on a driver that draws with the processor, OpenGL is measured and shown, but the game never takes
            // it there by itself, so its figures bind only on a real GPU.
            var softwareGl = false;
            foreach (var software in new[] { false, true })
            {
                var figures = InWindow(tool, screen, seeded, software);
                var drawing = !figures.DrawsOnGpu ? "plain window surface" : figures.DrawsOnSoftwareGl ? "OpenGL in software" : "OpenGL";
                var binding = figures.DrawsOnGpu && figures.DrawsOnSoftwareGl ? null : failures;
                softwareGl |= figures.DrawsOnSoftwareGl;
                Console.WriteLine($"{drawing}: busiest level is {figures.BusiestLevel}{(binding is null ? "; not taken by the game here, shown only" : "")}");
                Check(binding, $"{drawing}: frame, 99th percentile, busiest level", figures.LevelFrameP99, LongestFrame, "ms");
                Check(binding, $"{drawing}: frame, 99th percentile, scrolling map", figures.MapFrameP99, LongestFrame, "ms");
                Check(binding, $"{drawing}: slowest scene change, to {figures.SlowestChange}", figures.SceneChange, LongestSceneChange, "ms");
                Check(binding, $"{drawing}: resident after every world", figures.ResidentBytes / 1048576.0, MostResidentBytes / 1048576.0, "MB");
                Check(binding, $"{drawing}: allocated in a quiet frame", figures.BytesPerQuietFrame, MostBytesInQuietFrame, "bytes");
            }

            foreach (var onSurface in new[] { false, true })
                CheckRest(onSurface || !softwareGl ? failures : null, RestBench.Measure(published, players, screen, onSurface));

            CheckDrawingMemory(failures, DrawingMemoryBench.Measure(published, seeded, screen));

            if (!engine.Passed)
                failures.Add("engine");
            Console.WriteLine(failures.Count == 0 ? "bench: passed" : $"bench: failed on {string.Join(", ", failures)}");
            return failures.Count == 0;
        }
        finally
        {
            Delete(players);
        }
    }

    /// <summary>Start-up and rest of several published builds, each in a column, in one sitting on one virtual screen.</summary>
    private static bool CompareGames(string[] games)
    {
        var seeded = SeedGuest();
        var players = SeedPlayers(seeded);
        try
        {
            using var screen = VirtualScreen.Start();
            var failures = new List<string>();
            var starts = games.Select(game => StartupBench.Measure(game, seeded, screen)).ToList();
            var rests = games.Select(game => new[] { false, true }.Select(onSurface => RestBench.Measure(game, players, screen, onSurface)).ToList()).ToList();
            var memories = games.Select(game => DrawingMemoryBench.Measure(game, seeded, screen)).ToList();
            Console.WriteLine($"| measured | {string.Join(" | ", games)} |");
            Console.WriteLine($"|---|{string.Join("", games.Select(_ => "---|"))}");
            Console.WriteLine($"| start to the first screen that takes input, ms | {string.Join(" | ", starts.Select(start => $"{start:0}"))} |");
            foreach (var path in Enumerable.Range(0, 2))
            {
                var drawing = rests[0][path].Drawing;
                foreach (var screenIndex in Enumerable.Range(0, rests[0][path].Screens.Count))
                    Console.WriteLine($"| {drawing}: {rests[0][path].Screens[screenIndex].Screen}, % of one core at rest | "
                        + $"{string.Join(" | ", rests.Select(game => $"{game[path].Screens[screenIndex].CorePercent:0.0}"))} |");
                Console.WriteLine($"| {drawing}: most resident at rest, MB | {string.Join(" | ", rests.Select(game => $"{game[path].ResidentBytes / 1048576.0:0}"))} |");
            }

            foreach (var screenIndex in Enumerable.Range(0, memories[0].Count))
            {
                Console.WriteLine($"| {memories[0][screenIndex].Screen}: resident with auto, MB | {string.Join(" | ", memories.Select(game => $"{game[screenIndex].AutoBytes / 1048576.0:0}"))} |");
                Console.WriteLine($"| {memories[0][screenIndex].Screen}: resident on the plain surface, MB | {string.Join(" | ", memories.Select(game => $"{game[screenIndex].SurfaceBytes / 1048576.0:0}"))} |");
            }

            for (var game = 0; game < games.Length; game++)
            {
                Console.WriteLine(games[game]);
                Check(failures, $"{games[game]}: start to the first screen that takes input", starts[game], LongestStart, "ms");
                // Which OpenGL driver each build found is not known here; the plain surface binds, OpenGL is shown.
                rests[game].ForEach(rest => CheckRest(rest.Drawing == RestBench.OnSurface ? failures : null, rest, games[game] + ": "));
                CheckDrawingMemory(failures, memories[game], games[game] + ": ");
            }

            Console.WriteLine(failures.Count == 0 ? "bench: passed" : $"bench: failed on {string.Join(", ", failures)}");
            return failures.Count == 0;
        }
        finally
        {
            Delete(players);
        }
    }

    private static void CheckRest(List<string>? failures, RestBench.Figures rest, string game = "")
    {
        foreach (var screen in rest.Screens)
        {
            var limit = screen.Screen switch
            {
                RestBench.SettingsOverGlow => MostUnderAPanel,
                RestBench.LevelTwoWaiting => MostWithAHint,
                RestBench.LevelTwoPaused => MostPaused,
                _ when RestBench.IsMap(screen.Screen) => MostOnTheMap,
                _ => MostAtRest,
            };
            Check(failures, $"{game}{rest.Drawing}: at rest on the {screen.Screen}, share of one core", screen.CorePercent, limit, "%");
        }

        Check(failures, $"{game}{rest.Drawing}: most resident at rest", rest.ResidentBytes / 1048576.0, MostResidentBytes / 1048576.0, "MB");
    }

    /// <summary>Where auto drew on the plain surface, it holds what the surface holds; where it took OpenGL, that is shown only.</summary>
    private static void CheckDrawingMemory(List<string> failures, List<DrawingMemoryBench.ScreenFigure> screens, string game = "")
    {
        foreach (var screen in screens)
        {
            var drawing = screen.AutoOnSurface ? "auto, on the plain surface" : "auto, through OpenGL";
            Check(screen.AutoOnSurface ? failures : null, $"{game}{drawing}: resident on the {screen.Screen} beyond the plain surface's "
                + $"{screen.SurfaceBytes / 1048576.0:0} MB", (screen.AutoBytes - screen.SurfaceBytes) / 1048576.0, MostAutoOverSurface, "MB");
        }
    }

    /// <summary>Prints a figure beside its limit; without a list of failures it is shown only, and fails nothing.</summary>
    private static void Check(List<string>? failures, string what, double measured, double limit, string unit)
    {
        var passed = measured <= limit;
        Console.WriteLine($"  {what}: {measured:0.0} {unit} (at most {limit:0} {unit}) {(passed ? "ok" : failures is null ? "over, shown only" : "TOO MUCH")}");
        if (!passed)
            failures?.Add(what);
    }

    /// <summary>
    /// A published build beside the checkout, as a family would get it: compiled ahead, so that what is timed is the
    /// game and not the compiler. The window is measured from a published tool for the same reason.
    /// </summary>
    private static string Publish(string project, string name)
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "bench", name);
        var publish = Process.Start(new ProcessStartInfo("dotnet",
            ["publish", Path.Combine(Repository.Root, project), "-c", "Release", "-p:PublishReadyToRun=true", "-o", folder, "-v", "quiet"]))!;
        publish.WaitForExit();
        return publish.ExitCode == 0 ? folder : throw new InvalidOperationException($"{project} could not be published.");
    }

    /// <summary>
    /// A data folder of a guest who has played before, so that a start goes straight to the courses; with the first
    /// level of world 1 won, so that its second stone glows and opens.
    /// </summary>
    private static string SeedGuest(bool wonFirstLevel = false)
    {
        var folder = Directory.CreateTempSubdirectory("quillex-bench-seed-").FullName;
        using (var game = new GameDriver(new GameOptions { DataFolder = folder }))
        {
            game.BecomeGuest();
            if (wonFirstLevel)
            {
                CurrentUser.Record.CompletedPackage(0, 0, 3);
                game.Wait(0.1f);
            }
        }

        return folder;
    }

    /// <summary>The data folders of the players who have played before, to be deleted with <see cref="Delete"/>.</summary>
    private static Dictionary<RestBench.Player, string> SeedPlayers(string returning) =>
        new() { [RestBench.Player.Returning] = returning, [RestBench.Player.WonFirstLevel] = SeedGuest(wonFirstLevel: true) };

    private static void Delete(Dictionary<RestBench.Player, string> players)
    {
        foreach (var folder in players.Values)
            Directory.Delete(folder, recursive: true);
    }

    private static WindowBench.Figures InWindow(string tool, VirtualScreen screen, string seeded, bool software)
    {
        var data = Directory.CreateTempSubdirectory("quillex-bench-window-").FullName;
        try
        {
            File.Copy(Path.Combine(seeded, "preferences.json"), Path.Combine(data, "preferences.json"));
            var start = new ProcessStartInfo(tool, ["bench", "--in-window", data]) { RedirectStandardOutput = true };
            screen.Prepare(start);
            start.Environment["QUILLEX_Drawing"] = software ? "surface" : "opengl";
            using var child = Process.Start(start)!;
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            return child.ExitCode == 0
                ? WindowBench.Read(output.Trim().Split('\n')[^1])
                : throw new InvalidOperationException($"The window bench failed:\n{output}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
