namespace Quillex.Runtime.Hosting;

/// <summary>What the game runs against: the real desktop, or the headless stand-in of tests and tools.</summary>
public interface IHost
{
    /// <summary>The kind of device: "Desktop", "Android", "IOS" or "Webgl".</summary>
    string Platform { get; }

    /// <summary>The packaged pictures, sounds, levels and texts.</summary>
    string ContentFolder { get; }

    /// <summary>Where the game may write.</summary>
    string DataFolder { get; }

    Preferences Preferences { get; }

    IAudioDevice Audio { get; }

    HostServices Services { get; }

    /// <summary>Seeds every random draw, so that the same seed repeats a run.</summary>
    int RandomSeed { get; }

    void Write(LogLevel level, string text);
}
