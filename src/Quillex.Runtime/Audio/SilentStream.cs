namespace Quillex.Runtime.Audio;

/// <summary>A stream that nobody hears. It takes every sample at once, and counts them.</summary>
public sealed class SilentStream(int sampleRate, int channels) : IAudioStream
{
    public int SampleRate => sampleRate;

    public int Channels => channels;

    public float Volume { get; set; } = 1;

    public bool IsPaused { get; set; }

    public double QueuedSeconds => 0;

    /// <summary>Samples of all channels together.</summary>
    public long SamplesWritten { get; private set; }

    /// <summary>The loudest sample written, to tell sound from silence.</summary>
    public int Peak { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Write(ReadOnlySpan<short> samples)
    {
        SamplesWritten += samples.Length;
        foreach (var sample in samples)
            Peak = Math.Max(Peak, Math.Abs((int)sample));
    }

    public void Clear() { }

    public void Dispose() => IsDisposed = true;
}
