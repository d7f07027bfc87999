using System.Diagnostics;
using System.Text.Json;
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Desktop;
using Quillex.Desktop.Window;
using Quillex.Foundation;
using Quillex.Foundation.Config;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Serilog;
using static SDL.SDL3;

namespace Quillex.Tools.Benchmarks;

/// <summary>
/// The game in its real window, timed frame by frame as the desktop runs it: pump, step, draw, show. It runs in a
/// process of its own on the display it is given, and prints its figures as one line of JSON.
/// </summary>
public sealed class WindowBench
{
    private const int Frames = 300;
    private readonly List<(string To, double Milliseconds)> _changes = [];
    private GameWindow _window = null!;
    private Loop _loop = null!;

    /// <summary>Milliseconds by what was measured, and bytes for the memory.</summary>
    public sealed record Figures(
        double LevelFrameP99, double MapFrameP99, double SceneChange, string SlowestChange, long ResidentBytes, double BytesPerQuietFrame, bool DrawsOnGpu, bool DrawsOnSoftwareGl, string BusiestLevel);

    public static Figures Measure(string dataFolder) => new WindowBench().Run(dataFolder);

    public static Figures Read(string line) => JsonSerializer.Deserialize<Figures>(line) ?? throw new InvalidDataException(line);

    public static string Write(Figures figures) => JsonSerializer.Serialize(figures);

    private Figures Run(string dataFolder)
    {
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"No display: {SDL_GetError()}");

        try
        {
            var path = Enum.Parse<DrawingPath>(System.Environment.GetEnvironmentVariable("QUILLEX_Drawing") ?? "auto", ignoreCase: true);
            using var window = GameWindow.Open("Quillex", 1280, 720, path, out var failure) ?? throw new InvalidOperationException(failure);
            using var log = new LoggerConfiguration().CreateLogger();
            var host = new DesktopHost(Repository.Content, dataFolder, new RecordingAudio(), log);
            using var loop = new Loop(host);
            host.Follow(loop);
            (_window, _loop) = (window, loop);
            Viewport.Resize(window.PixelSize.Width, window.PixelSize.Height);
            App.Start(new AppSettings());
            FramesUntil(() => Scene.Active.Name is Scenes.courses or Scenes.map or Scenes.mobileLogin);
            if (Scene.Active.Name == Scenes.mobileLogin)
                LoginManager.LoadDemoVersion(isGotoScene: true);
            Change(Scenes.courses);
            RunFrames(120);

            var quiet = QuietFrameAllocation();
            var map = MapFrames();
            var (busiest, level) = LevelFrames();
            VisitEveryWorld();
            GC.Collect();
            var slowest = _changes.MaxBy(change => change.Milliseconds);
            return new Figures(level, map, slowest.Milliseconds, slowest.To, Process.GetCurrentProcess().WorkingSet64, quiet, window.DrawsOnGpu, window.DrawsOnSoftwareGl, busiest);
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>The courses screen at rest with the pointer away: whatever a frame allocates there is waste.</summary>
    private double QuietFrameAllocation()
    {
        _loop.Input.LosePointer();
        RunFrames(240);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    /// <summary>A map dragged to and fro without a pause, which scrolls it every frame.</summary>
    private double MapFrames()
    {
        Preferences.Current.Set(PrefKeys.NumWorld, 0);
        Change(Scenes.map);
        RunFrames(60);
        var times = new List<double>();
        var (left, right) = (new Vector2(300, 360), new Vector2(1000, 360));
        for (var stroke = 0; stroke < 6; stroke++)
        {
            var (from, to) = stroke % 2 == 0 ? (right, left) : (left, right);
            _loop.Input.PressPointer(from);
            for (var frame = 1; frame <= Frames / 6; frame++)
            {
                _loop.Input.MovePointer(Vector2.Lerp(from, to, frame / (Frames / 6f)));
                times.Add(TimedFrame());
            }

            _loop.Input.ReleasePointer(to);
        }

        return Percentile99(times);
    }

    /// <summary>
    /// The level with the most things on its board, opened from its map and played with its animations running. Each
    /// frame is drawn whole, as when the whole board changes at once: a level where nothing moves draws next to nothing.
    /// </summary>
    private (string Name, double P99) LevelFrames()
    {
        var (world, package) = Busiest();
        // A level is opened from its world's map, where the child spends a moment choosing it.
        Preferences.Current.Set(PrefKeys.NumWorld, world);
        Change(Scenes.map);
        RunFrames(60);
        Instructions.isDisabled = true;
        var start = Stopwatch.GetTimestamp();
        LevelManager.StartPackage(package);
        FramesUntil(() => Scene.Active.Name == Scenes.game && !_loop.Scenes.IsChanging);
        _changes.Add(("the busiest level", Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        RunFrames(120);
        var times = Enumerable.Range(0, Frames).Select(_ => TimedFrame(whole: true)).ToList();
        return ($"world {world + 1}, package {package + 1} ({Files.Levels[world][package][0].mode})", Percentile99(times));
    }

    private void VisitEveryWorld()
    {
        for (var world = 0; world < Files.Levels.Length; world++)
        {
            Preferences.Current.Set(PrefKeys.NumWorld, world);
            Change(Scenes.map);
            RunFrames(30);
        }
    }

    /// <summary>The package whose first position stands most pieces and things on the board.</summary>
    private static (int World, int Package) Busiest() => Files.Levels
        .SelectMany((world, w) => world.Select((package, p) => (w, p, package)))
        .Where(found => found.package.Length > 0)
        .MaxBy(found => found.package[0].position.Count(char.IsLetter)) is var (w, p, _) ? (w, p) : (0, 0);

    /// <summary>Asks for a scene and times it up to the first frame of the new scene on the screen.</summary>
    private void Change(string scene)
    {
        var start = Stopwatch.GetTimestamp();
        Scene.Load(scene);
        FramesUntil(() => Scene.Active.Name == scene && !_loop.Scenes.IsChanging);
        _changes.Add(($"{scene} of world {Preferences.Current.GetInt(PrefKeys.NumWorld) + 1}", Stopwatch.GetElapsedTime(start).TotalMilliseconds));
    }

    private void FramesUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 60 * 30)
                throw new TimeoutException($"Waited in vain on {Scene.Active.Name}.");
            TimedFrame();
        }
    }

    private void RunFrames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            TimedFrame();
    }

    /// <summary>One frame as the desktop plays it, in milliseconds of work, without the wait for the next.</summary>
    private double TimedFrame(bool whole = false)
    {
        if (whole)
            _window.ShowWholeNextFrame();
        var start = Stopwatch.GetTimestamp();
        _window.PumpEvents(_loop);
        _loop.Step(1f / 60);
        _window.Present(_loop);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Percentile99(List<double> times) => times.Order().ElementAt((int)Math.Ceiling(times.Count * 0.99) - 1);
}
