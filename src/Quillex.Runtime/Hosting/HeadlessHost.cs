using System.Diagnostics;

namespace Quillex.Runtime.Hosting;

/// <summary>A host without a window: a manual clock, scripted input, recorded sounds, and any frame as a PNG.</summary>
public sealed class HeadlessHost : IHost, IBrowser, ITextInput, IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private static readonly TimeSpan LongestOutsideWait = TimeSpan.FromSeconds(20);

    private readonly bool _ownsDataFolder;

    /// <summary>Starts a fresh loop. Without a data folder nothing outlasts the host.</summary>
    public HeadlessHost(string contentFolder, string? dataFolder = null, string platform = "Desktop", int seed = 1)
    {
        (ContentFolder, Platform, RandomSeed) = (contentFolder, platform, seed);
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quillex-").FullName;
        Services.Provide<IBrowser>(this);
        Services.Provide<ITextInput>(this);
        Loop = new Loop(this);
        Preferences = _ownsDataFolder ? new Preferences() : Preferences.Open(DataFolder);
        Viewport.Resize(1280, 720);
    }

    public Loop Loop { get; }

    public string Platform { get; }

    public string ContentFolder { get; }

    public string DataFolder { get; }

    public int RandomSeed { get; }

    public Preferences Preferences { get; }

    public RecordingAudio Audio { get; } = new();

    IAudioDevice IHost.Audio => Audio;

    public HostServices Services { get; } = new();

    public List<(LogLevel Level, string Text)> Lines { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    public string Clipboard { get; set; } = "";

    /// <summary>The area of the field that is taking text, if one is.</summary>
    public Box? TextInputArea { get; private set; }

    /// <summary>
    /// Whether the manual clock stands still while a request or a decoder works in real time. Without this,
    /// a time-out of game time would pass before any reply could arrive.
    /// </summary>
    public bool WaitsForOutsideWork { get; set; } = true;

    public void Write(LogLevel level, string text)
    {
        lock (Lines)
            Lines.Add((level, text));
    }

    /// <summary>False to play a computer on which no browser can be opened: nothing is opened then.</summary>
    public bool HasBrowser { get; set; } = true;

    bool IBrowser.Open(string url)
    {
        if (HasBrowser)
            OpenedUrls.Add(url);
        return HasBrowser;
    }

    void ITextInput.Begin(Box pixelArea) => TextInputArea = pixelArea;

    void ITextInput.End() => TextInputArea = null;

    /// <summary>Called after each frame, for a check that looks at every one.</summary>
    public Action? AfterEachFrame { get; set; }

    public void Step()
    {
        if (WaitsForOutsideWork && Loop.Context.OutsideTasks > 0)
            WaitForOutsideWork();
        Loop.Step(FrameSeconds);
        AfterEachFrame?.Invoke();
    }

    public void Run(float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
            Step();
    }

    /// <summary>Steps until the condition holds; false when it did not within that much game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var end = Clock.Now + seconds; !condition(); Step())
        {
            if (Clock.Now > end)
                return false;
        }

        return true;
    }

    public void SavePng(string path)
    {
        using var surface = Surface.OffScreen(Viewport.PixelWidth, Viewport.PixelHeight);
        Loop.Draw(surface);
        surface.SavePng(path);
    }

    public void Dispose()
    {
        Loop.Dispose();
        if (_ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private void WaitForOutsideWork()
    {
        var waited = Stopwatch.StartNew();
        while (Loop.Context.OutsideTasks > 0 && waited.Elapsed < LongestOutsideWait)
        {
            if (!Loop.Context.HasPosted)
                Thread.Sleep(1);
            Loop.Context.RunPosted();
        }
    }
}
