using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Progress;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Monkey;

/// <summary>
/// A pair of careless hands on the game: presses, drags, double taps, Escape, resizes and lost focus, often before the
/// last one's animation has ended. After every act it checks what a child relies on.
/// </summary>
public sealed class Monkey(int seed) : IDisposable
{
    /// <summary>Game time with nothing to press and nothing to move before the game counts as stuck.</summary>
    private const double LongestWithoutWayOn = 60;

    /// <summary>A board not at rest for this long has an animation that never ends.</summary>
    private const double LongestUnrest = 30;

    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (2560, 1080), (1920, 1080), (720, 1280), (800, 600)];

    private readonly Random _random = new(seed);
    private readonly Queue<string> _trail = new();
    private readonly Dictionary<(int World, int Package, int Level), int> _bestStars = [];
    private GameDriver? _game;
    private double _lastWayOn, _lastRest;

    public double GameSeconds => Clock.Now;

    public int Actions { get; private set; }

    public SortedSet<string> ScenesVisited { get; } = [];

    public SortedSet<string> ModesPlayed { get; } = [];

    /// <summary>The packages opened from the map that hold no position.</summary>
    public SortedSet<string> EmptyPackages { get; } = [];

    /// <summary>The marks held at the end of the run, which only ever grow.</summary>
    public int Marks => _bestStars.Values.Sum();

    /// <summary>The last acts, most recent last, to tell how a fault came about.</summary>
    public string Trail => string.Join(" · ", _trail);

    private GameDriver Game => _game ?? throw new InvalidOperationException("The monkey has not started.");

    public void Start()
    {
        _game = new GameDriver(new GameOptions { Seed = seed, Window = Pick(Windows) });
        _game.BecomeGuest(Pick(Enum.GetValues<LanguageType>()));
        EarnSomeMarks(CurrentUser.Record);
        Check();
    }

    /// <summary>One random act, a random pause, and the checks.</summary>
    public void Act()
    {
        var roll = _random.Next(100);
        if (Game.SceneName == Scenes.mobileLogin && !Buttons().Any())
            Note(ComeBackAsGuest());
        else if (roll < 30 && Buttons().ToList() is { Count: > 0 } buttons)
            Note($"press {PressAny(buttons)}");
        else if (roll < 55 && Playable().ToList() is { Count: > 0 } pieces)
            Note(DragPiece(pieces));
        else if (roll < 65)
            Note(TapSomewhere());
        else if (roll < 70)
            Note(DoubleTap());
        else if (roll < 76)
            Note(DragSomewhere());
        else if (roll < 80)
            Note(Key(Quillex.Runtime.Input.Key.Escape));
        else if (roll < 82)
            Note(Wheel());
        else if (roll < 84)
            Note(Resize());
        else if (roll < 86)
            Note(LoseFocus());
        else if (roll < 92)
            Note(Jump());
        else
            Note("wait");

        Actions++;
        Pause();
        Check();
    }

    public void Dispose() => _game?.Dispose();

    /// <summary>Marks already earned here and there, so that a replay that does worse and takes them away is caught.</summary>
    private void EarnSomeMarks(User user)
    {
        foreach (var package in user.worlds.SelectMany(world => world.packages).Where(_ => _random.Next(3) == 0))
        {
            package.test = _random.Next(1, 4);
            package.playChess = _random.Next(2);
            for (var level = 0; level < package.levels.Length; level++)
                package.levels[level] = _random.Next(2);
        }

        SaveLoad.Save(onlyLocally: true);
        Game.Host.Step();
    }

    private IEnumerable<Node> Buttons() => Scene.AllNodes().Where(node =>
        node.IsShown && node.Get<Button>() is { Interactable: true } && Pointer.HitTest(node.WorldBounds.Center) == node
        && !(node.Name == "Videos" && !IsBuilt(Scenes.videos)));

    private bool IsBuilt(string scene) => Game.Host.Loop.Scenes.Has(scene);

    /// <summary>The pieces that a child could pick up now.</summary>
    private static IEnumerable<Piece> Playable() => Board.Current is null || !Quillex.Play.Flow.Game.AcceptsInput
        ? []
        : Board.All<Piece>().Where(piece => piece.Node.IsShown && !piece.IsBeingRemoved);

    private string PressAny(List<Node> buttons)
    {
        var button = Pick(buttons);
        Game.Tap(button);
        return button.Name;
    }

    private string DragPiece(List<Piece> pieces)
    {
        var piece = Pick(pieces);
        var from = CellCoordinates.GetCellPosition(piece.x, piece.y);
        var (x, y) = (_random.Next(Board.BoardSize), _random.Next(Board.BoardSize));
        Game.Drag(from, CellCoordinates.GetCellPosition(x, y), frames: _random.Next(1, 12));
        return $"drag {GameDriver.SquareOf(piece.x, piece.y)}-{GameDriver.SquareOf(x, y)}";
    }

    private string TapSomewhere()
    {
        var point = AnyPoint();
        Game.Tap(point);
        return $"tap {point.X:0.0},{point.Y:0.0}";
    }

    private string DoubleTap()
    {
        var point = _random.Next(2) == 0 && Buttons().ToList() is { Count: > 0 } buttons ? Pick(buttons).WorldBounds.Center : AnyPoint();
        Game.Tap(point);
        Game.Tap(point);
        return $"double tap {point.X:0.0},{point.Y:0.0}";
    }

    private string DragSomewhere()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Game.Drag(from, to, frames: _random.Next(1, 20));
        return $"drag {from.X:0.0},{from.Y:0.0} to {to.X:0.0},{to.Y:0.0}";
    }

    private string Key(Key key)
    {
        Game.PressKey(key);
        return key.ToString();
    }

    private string Wheel()
    {
        var notches = _random.Next(-5, 6);
        Game.TurnWheel(AnyPoint(), notches);
        return $"wheel {notches}";
    }

    private string Resize()
    {
        var (width, height) = Pick(Windows);
        Viewport.Resize(width, height);
        Game.Host.Step();
        return $"resize {width}x{height}";
    }

    private string LoseFocus()
    {
        var frames = _random.Next(1, 120);
        Game.Host.Loop.SetFocus(false);
        for (var frame = 0; frame < frames; frame++)
            Game.Host.Step();
        Game.Host.Loop.SetFocus(true);
        return $"away {frames} frames";
    }

    /// <summary>Where the login scene offers nothing to press yet, a child would be let back in as the guest.</summary>
    private string ComeBackAsGuest()
    {
        LoginManager.LoadDemoVersion(isGotoScene: true);
        Game.Host.Step();
        return "back as the guest";
    }

    /// <summary>Opens a random level or mode, so that a run reaches every part of the game and not only the first levels.</summary>
    private string Jump()
    {
        // Only from where a child opens levels too: a level opened over a running one would change the package
        // under the moves still landing there, which no button of the game does.
        if (Game.SceneName is not (Scenes.courses or Scenes.map))
            return "no jump";

        var packages = Files.Levels.SelectMany((world, w) => world.Select((package, p) => (World: w, Package: p, Levels: package)))
            .Where(package => package.Levels.Length > 0).ToList();
        var (world, package, levels) = Pick(packages);
        Game.OpenLevel(world, package, withDemonstration: _random.Next(3) == 0);
        return $"open {world + 1}/{package + 1} {levels[0].mode}";
    }

    /// <summary>Mostly no time at all, so that the next act lands in the middle of the last one's animation.</summary>
    private void Pause()
    {
        var roll = _random.Next(10);
        var frames = roll < 4 ? 0 : roll < 8 ? _random.Next(1, 30) : _random.Next(30, 400);
        for (var frame = 0; frame < frames; frame++)
            Game.Host.Step();
    }

    private void Check()
    {
        ScenesVisited.Add(Game.SceneName);
        if (Game.SceneName == Scenes.game && Files.Levels.ElementAtOrDefault(GameState.CurrentWorld)?.ElementAtOrDefault(GameState.CurrentPackage) is [var level, ..])
            ModesPlayed.Add(level.mode);
        // A scene that this build does not have yet is not a fault of what opens it.
        Game.Host.Lines.RemoveAll(line => line.Text.StartsWith("There is no scene named", StringComparison.Ordinal)
            && typeof(Scenes).GetFields().Any(known => line.Text.Contains($"\"{known.GetValue(null)}\"") && !IsBuilt((string)known.GetValue(null)!)));
        // A package that ships without positions is a hole in the levels, not in the code: the game says so to the
        // child and goes on, so the run notes it and goes on too.
        foreach (var hole in Game.Errors.Where(error => error.EndsWith("the package has no such position.", StringComparison.Ordinal)))
            EmptyPackages.Add(hole[(hole.IndexOf(']') + 2)..hole.IndexOf(", position", StringComparison.Ordinal)]);
        Game.Host.Lines.RemoveAll(line => line.Text.EndsWith("the package has no such position.", StringComparison.Ordinal));
        if (Game.Errors is { Count: > 0 })
            throw Game.Fault("An error was logged");

        CheckStars();
        CheckBoard();
        CheckWayOn();
    }

    private void CheckStars()
    {
        if (GameState.CurrentSave is not { } user)
            return;

        for (var world = 0; world < user.worlds.Length; world++)
        {
            for (var package = 0; package < user.worlds[world].packages.Length; package++)
            {
                var save = user.worlds[world].packages[package];
                int[] marks = [.. save.levels, save.test, save.playChess];
                for (var level = 0; level < marks.Length; level++)
                {
                    var best = _bestStars.GetValueOrDefault((world, package, level));
                    if (marks[level] < best)
                        throw Game.Fault($"A mark fell from {best} to {marks[level]} in world {world + 1}, package {package + 1}, place {level}");
                    _bestStars[(world, package, level)] = marks[level];
                }
            }
        }
    }

    private void CheckBoard()
    {
        if (Board.Current is null)
            _lastRest = Clock.Now;
        if (Board.Current is null || Game.SceneName != Scenes.game || !Game.IsBoardAtRest)
        {
            if (Board.Current is not null && Clock.Now - _lastRest > LongestUnrest && Pointer.IsDown is false)
                throw Game.Fault($"The board has not come to rest for {LongestUnrest} s");
            return;
        }

        _lastRest = Clock.Now;
        if (!Quillex.Play.Flow.Game.AcceptsInput || !Game.BoardMismatches().Any())
            return;

        // A frame may fall between a move's end and the grid's update; what lasts a second is a fault.
        Game.Wait(1);
        if (Game.IsBoardAtRest && Quillex.Play.Flow.Game.AcceptsInput && Game.BoardMismatches().ToList() is { Count: > 0 } mismatches)
            throw Game.Fault($"At rest, the board shows what its grid does not hold: {string.Join("; ", mismatches)}");
    }

    private void CheckWayOn()
    {
        if (Buttons().Any() || Playable().Any() || Game.SceneName == Scenes.splash)
            _lastWayOn = Clock.Now;
        else if (Clock.Now - _lastWayOn > LongestWithoutWayOn)
            throw Game.Fault($"Nothing could be pressed or moved for {LongestWithoutWayOn} s");
    }

    private Vector2 AnyPoint()
    {
        var bounds = Viewport.Bounds;
        return new Vector2(
            bounds.Min.X + (float)_random.NextDouble() * bounds.Width,
            bounds.Min.Y + (float)_random.NextDouble() * bounds.Height);
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private void Note(string act)
    {
        _trail.Enqueue($"{Clock.Now:0.0}s {Game.SceneName}: {act}");
        if (_trail.Count > 16)
            _trail.Dequeue();
    }
}
