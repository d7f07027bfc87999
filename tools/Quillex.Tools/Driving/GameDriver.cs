using System.Runtime.CompilerServices;
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation.Utils;
using Quillex.Progress;

namespace Quillex.Tools.Driving;

/// <summary>
/// Starts the real <see cref="App"/> on the headless host and uses it as a person would, by pointer and keyboard.
/// Only one game runs in a process at a time.
/// </summary>
public partial class GameDriver : IDisposable
{
    private const float Patience = 20;

    /// <summary>Starts the game and runs its first frame.</summary>
    public GameDriver(GameOptions? options = null)
    {
        options ??= new GameOptions();
        Host = new HeadlessHost(options.ContentFolder, options.DataFolder, options.Platform.ToString(), options.Seed);
        Viewport.Resize(options.Window.Width, options.Window.Height);
        options.Prepare?.Invoke(Host);
        App.Start(options.Settings, options.Environment);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public string SceneName => Scene.Active.Name;

    /// <summary>The logged errors and failures that nobody has taken yet.</summary>
    public List<string> Errors => [.. Host.Lines.Where(line => line.Level >= LogLevel.Error).Select(line => line.Text)];

    /// <summary>The names of the clips played so far.</summary>
    public IEnumerable<string> SoundsPlayed => Host.Audio.Played.Select(voice => voice.Clip.Name);

    /// <summary>The words on screen.</summary>
    public IEnumerable<Label> Labels => Scene.AllNodes().Where(node => node.IsShown).SelectMany(node => node.Components).OfType<Label>();

    private InputQueue Input => Host.Loop.Input;

    /// <summary>Goes past the login scene as the guest, to the courses or the map.</summary>
    public void BecomeGuest(LanguageType? language = null)
    {
        WaitUntil(() => SceneName != Scenes.splash, "the splash screen to end");
        LoginManager.LoadDemoVersion(isGotoScene: true);
        if (language is { } chosen)
            CurrentUser.Record.SetLanguage(chosen);
        Host.Step();
    }

    public void OpenScene(string name)
    {
        Scene.Load(name);
        Host.Step();
    }

    public void Wait(float seconds) => Host.Run(seconds);

    public void WaitUntil(Func<bool> condition, string? what = null, float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string code = "")
    {
        if (!Host.RunUntil(condition, seconds))
            throw Fault($"Waited {seconds} s in vain for {what ?? code}");
    }

    public void WaitForScene(string name) => WaitUntil(() => SceneName == name, $"the scene {name}");

    /// <summary>Runs the loop until a task of the game has ended. Never block on one: it needs the loop.</summary>
    public T Await<T>(Task<T> task, float seconds = Patience)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    public void Await(Task task, float seconds = Patience)
    {
        WaitUntil(() => task.IsCompleted, "a task", seconds);
        task.GetAwaiter().GetResult();
    }

    public bool Shows(string text) => Labels.Any(label => label.Text == text);

    /// <summary>The shown component of this type, such as a screen's controller.</summary>
    public T Find<T>() => Scene.AllNodes().Where(node => node.IsShown).SelectMany(node => node.Components).OfType<T>().FirstOrDefault()
        ?? throw Fault($"No {typeof(T).Name} is shown");

    /// <summary>The node of this name that a press on its centre would reach, if any.</summary>
    public Node? Reachable(string name) => Scene.AllNodes().Find(node => node.Name == name && IsReachable(node));

    /// <summary>Taps the button of this name, as soon as a person could.</summary>
    public void Press(string name)
    {
        WaitUntil(() => Reachable(name) is not null, $"a button \"{name}\" that can be pressed");
        Tap(Reachable(name)!);
    }

    public void Tap(IElement element) => Tap(element.Node.WorldBounds.Center);

    public void Tap(Vector2 worldPoint)
    {
        PointerDown(worldPoint);
        PointerUp(worldPoint);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
            PointerMove(Vector2.Lerp(from, to, (float)frame / frames));
        PointerUp(to);
    }

    public void PointerDown(Vector2 worldPoint) => Send(() => Input.PressPointer(Viewport.ToPixels(worldPoint)));

    public void PointerMove(Vector2 worldPoint) => Send(() => Input.MovePointer(Viewport.ToPixels(worldPoint)));

    public void PointerUp(Vector2 worldPoint) => Send(() => Input.ReleasePointer(Viewport.ToPixels(worldPoint)));

    public void TurnWheel(Vector2 worldPoint, float notches)
    {
        PointerMove(worldPoint);
        Send(() => Input.TurnWheel(new Vector2(0, notches)));
    }

    public void PressKey(Key key, bool shift = false, bool command = false)
    {
        Send(() => Input.PressKey(new KeyStroke(key, shift, command)));
        Send(() => Input.ReleaseKey(key));
    }

    public void Type(string text) => Send(() => Input.TypeText(text));

    /// <summary>Hands over the logged errors, which then no longer count against the run.</summary>
    public List<string> TakeErrors()
    {
        var errors = Errors;
        Host.Lines.RemoveAll(line => line.Level == LogLevel.Error);
        return errors;
    }

    public PlayException Fault(string what) => new(string.Join('\n', [$"{what} (scene {SceneName}).", .. Errors]));

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    private static bool IsReachable(Node node) => node.IsShown && Pointer.HitTest(node.WorldBounds.Center) == node;

    private void Send(Action input)
    {
        input();
        Host.Step();
    }
}
