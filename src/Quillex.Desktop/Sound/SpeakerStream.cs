/*
 * Plays samples that the caller pushes in as a film runs, with volume and pausing taken from
 * SpeakerChannel. Open binds the stream before handing it out, so Write can feed the device
 * directly. After Dispose the stream is null: Write and Clear do nothing and QueuedSeconds gives
 * 0.
 */
using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Sound;

/// <summary>A film's sound on the loudspeaker: a stream of its own bound to the device, fed as the film plays.</summary>
internal sealed unsafe class SpeakerStream : SpeakerChannel, IAudioStream
{
    private SpeakerStream(SDL_AudioDeviceID device, SDL_AudioStream* stream, int sampleRate, int channels)
        : base(device, stream) => (SampleRate, Channels) = (sampleRate, channels);

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>
    /// Queued bytes over bytes a second: at 48000 Hz in stereo, 192000 bytes make one second.
    /// </summary>
    public double QueuedSeconds =>
        Stream is null ? 0 : (double)SDL_GetAudioStreamQueued(Stream) / (SampleRate * Channels * sizeof(short));

    public static SpeakerStream? Open(SDL_AudioDeviceID device, int sampleRate, int channels)
    {
        var stream = CreateStream(device, sampleRate, channels);
        if (stream is null)
            return null;

        var opened = new SpeakerStream(device, stream, sampleRate, channels);
        opened.Bind();
        return opened;
    }

    public void Write(ReadOnlySpan<short> samples) => Put(samples);

    public void Clear()
    {
        if (Stream is not null)
            SDL_ClearAudioStream(Stream);
    }

    public void Dispose() => Release();
}
