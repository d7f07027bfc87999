namespace Quillex.Runtime.Audio;

/// <summary>Sound that arrives while it plays, such as a film's: 16-bit samples with the channels interleaved.</summary>
public interface IAudioStream : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    float Volume { get; set; }

    bool IsPaused { get; set; }

    /// <summary>How much of what was written the loudspeaker has not played yet.</summary>
    double QueuedSeconds { get; }

    void Write(ReadOnlySpan<short> samples);

    /// <summary>Drops what is queued, as after a jump in the film.</summary>
    void Clear();
}
