using Serilog;
using Serilog.Events;

namespace Quillex.Desktop;

/// <summary>The real machine under the game: its data folder, its log file, its loudspeaker and its browser.</summary>
internal sealed class DesktopHost : IHost
{
    private readonly string _contentFolder, _dataFolder;
    private readonly IAudioDevice _audio;
    private readonly ILogger _log;

    public DesktopHost(string contentFolder, string dataFolder, IAudioDevice audio, ILogger log)
    {
        (_contentFolder, _dataFolder, _audio, _log) = (contentFolder, dataFolder, audio, log);
        Preferences = Preferences.Open(dataFolder);
    }

    public string Platform => "Desktop";

    public string ContentFolder => _contentFolder;

    public string DataFolder => _dataFolder;

    public Preferences Preferences { get; }

    public IAudioDevice Audio => _audio;

    public HostServices Services { get; } = new();

    public int RandomSeed { get; } = System.Environment.TickCount;

    /// <summary>
    /// At a scene change the scene before has become garbage: its objects' memory and its pictures' are given back
    /// to the system, rather than kept for a scene that may never need them. That is done in the frame after the
    /// new scene's first, which it would otherwise hold up, and once that frame has drawn the new pictures.
    /// </summary>
    public void Follow(Loop loop) => loop.Scenes.Loaded += scene => scene.World.Lifetime.NextFrame().Then(static () =>
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    });

    public void Write(LogLevel level, string text) => _log.Write(level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Fatal,
    }, "{Line}", text);
}
