namespace Quillex.Runtime.Hosting;

/// <summary>The main loop. A host creates one, feeds it input, and calls <see cref="Step"/> once a frame.</summary>
public sealed class Loop : IDisposable
{
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Renderer _renderer = new();

    public Loop(IHost host)
    {
        Running?.Dispose();
        Host = host;
        Running = this;
        SynchronizationContext.SetSynchronizationContext(Context);
        Chance.Seed(host.RandomSeed);
        Statics.Reset();
        Scenes = new SceneDirector();
    }

    public static Loop Current => Running ?? throw new InvalidOperationException("No loop is running.");

    public IHost Host { get; }

    public SceneDirector Scenes { get; }

    public InputQueue Input { get; } = new();

    /// <summary>The frames a second that a real host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Called, from any thread, when work arrives for the loop from outside it, such as a reply to a request, so
    /// that a host that rests wakes for it.
    /// </summary>
    public Action? Woken
    {
        get => Context.Woken;
        set => Context.Woken = value;
    }

    /// <summary>
    /// How long the host may wait before the next frame, unless input or work from outside comes first: 0 while
    /// anything moves or runs each frame, else until the next wait or repeated call falls due, and at most
    /// <see cref="LongestRest"/>. A still screen thus takes almost no time at all.
    /// </summary>
    public float SecondsToRest
    {
        get
        {
            if (Clock.Frame - _lastBusyFrame < SettlingFrames || Context.HasPosted || Input.IsBusy || Scenes.IsChanging
                || Components.AnyRunning(static component => component is { StepsByTime: true, Node.IsFrozen: false }))
                return 0;

            return Math.Min(Math.Min(Scheduler.SecondsToRest, _changeDue), LongestRest);
        }
    }

    /// <summary>How many components and waits exist; a figure that keeps growing is a leak.</summary>
    public int LiveObjects => Components.Count + Scheduler.Count;

    /// <summary>
    /// The longest rest. Whatever watches the clock from a per-frame hook of its own, which the loop cannot see
    /// into, still looks this often.
    /// </summary>
    public const float LongestRest = 1;

    /// <summary>
    /// Frames that change nothing before the loop rests: a change often leads to another a frame or two later, and
    /// a film of a few frames a second shows a new one before this runs out.
    /// </summary>
    private const int SettlingFrames = 15;

    private long _lastBusyFrame;
    private float _changeDue = float.PositiveInfinity;

    internal static Loop? Running { get; private set; }

    internal LoopContext Context { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal ComponentList Components { get; } = new();

    /// <summary>
    /// Plays one frame that took <paramref name="seconds"/> of real time, after the host rested for
    /// <paramref name="rested"/> seconds as <see cref="SecondsToRest"/> allowed.
    /// </summary>
    public void Step(float seconds, float rested = 0)
    {
        Clock.Advance(seconds, rested);
        _changeDue = float.PositiveInfinity;
        if (Context.HasPosted || Input.IsBusy)
            _lastBusyFrame = Clock.Frame;
        Context.RunPosted();
        Components.RunFirstFrames();
        Input.Deliver(Scenes);
        while (Clock.TakeFixedStep())
            Components.Run(static component =>
            {
                if (!component.Node.IsFrozen)
                    component.OnFixedStep();
            });
        Components.Run(static component => component.OnFrame());
        Scheduler.Step();
        Components.RunFirstFrames();
        while (Scenes.SwitchIfAsked())
            Components.RunFirstFrames();
        Components.Run(static component => component.OnLateFrame());
        Host.Preferences.Save();
    }

    /// <summary>
    /// Draws what changed since the frame this surface shows, or all of it on a surface drawn on for the first time
    /// or when <paramref name="whole"/> is asked, and tells what it did and which areas it drew again. A frame that
    /// changed whole goes to <paramref name="wholeOn"/> where there is one.
    /// </summary>
    public DrawnFrame Draw(Surface surface, bool whole = false, Surface? wholeOn = null)
    {
        var drawn = _renderer.Draw(Scenes, surface, whole, wholeOn);
        if (drawn.What != Drawn.Nothing)
            _lastBusyFrame = Clock.Frame;
        return drawn;
    }

    /// <summary>A graphic that will look different in so many seconds, without anything else changing, asks for a frame then.</summary>
    internal void ChangesIn(float seconds) => _changeDue = Math.Min(_changeDue, Math.Max(seconds, 0));

    public void SetFocus(bool hasFocus)
    {
        if (!hasFocus)
            Input.ReleaseEverything();
        _lastBusyFrame = Clock.Frame;
        Components.Run(component => component.OnFocusChanged(hasFocus));
    }

    public void Dispose()
    {
        if (Running != this)
            return;

        Scenes.DestroyAll();
        Host.Preferences.Save(isClosing: true);
        SpriteCache.Clear();
        _renderer.Dispose();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Running = null;
    }
}
