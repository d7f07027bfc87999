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

    /// <summary>How many components and waits exist; a figure that keeps growing is a leak.</summary>
    public int LiveObjects => Components.Count + Scheduler.Count;

    internal static Loop? Running { get; private set; }

    internal LoopContext Context { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal ComponentList Components { get; } = new();

    /// <summary>Plays one frame that took <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Context.RunPosted();
        Components.RunFirstFrames();
        Input.Deliver(Scenes);
        while (Clock.TakeFixedStep())
            Components.Run(static component => component.OnFixedStep());
        Components.Run(static component => component.OnFrame());
        Scheduler.Step();
        Components.RunFirstFrames();
        while (Scenes.SwitchIfAsked())
            Components.RunFirstFrames();
        Components.Run(static component => component.OnLateFrame());
        Host.Preferences.Save();
    }

    public void Draw(Surface surface) => _renderer.Draw(Scenes, surface);

    public void SetFocus(bool hasFocus)
    {
        if (!hasFocus)
            Input.ReleaseEverything();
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
