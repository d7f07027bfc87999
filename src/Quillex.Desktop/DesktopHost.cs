using Serilog;
using Serilog.Events;

namespace Quillex.Desktop;

/// <summary>The real machine under the game: its data folder, its log file, its loudspeaker and its browser.</summary>
internal sealed class DesktopHost(string contentFolder, string dataFolder, IAudioDevice audio, ILogger log) : IHost
{
    public string Platform => "Desktop";

    public string ContentFolder => contentFolder;

    public string DataFolder => dataFolder;

    public Preferences Preferences { get; } = Preferences.Open(dataFolder);

    public IAudioDevice Audio => audio;

    public HostServices Services { get; } = new();

    public int RandomSeed { get; } = System.Environment.TickCount;

    public void Write(LogLevel level, string text) => log.Write(level switch
    {
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        LogLevel.Error => LogEventLevel.Error,
        _ => LogEventLevel.Fatal,
    }, "{Line}", text);
}
