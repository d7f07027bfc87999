using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Sound;

/// <summary>A film's sound on the loudspeaker: a stream of its own bound to the device, fed as the film plays.</summary>
internal sealed unsafe class SpeakerStream : IAudioStream
{
    private readonly SDL_AudioDeviceID _device;
    private SDL_AudioStream* _stream;
    private float _volume = 1;
    private bool _isPaused;

    private SpeakerStream(SDL_AudioDeviceID device, SDL_AudioStream* stream, int sampleRate, int channels)
    {
        (_device, SampleRate, Channels) = (device, sampleRate, channels);
        _stream = stream;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Max(value, 0);
            if (_stream is not null)
                SDL_SetAudioStreamGain(_stream, _volume);
        }
    }

    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            if (_isPaused == value || _stream is null)
                return;

            _isPaused = value;
            if (value)
                SDL_UnbindAudioStream(_stream);
            else
                SDL_BindAudioStream(_device, _stream);
        }
    }

    public double QueuedSeconds =>
        _stream is null ? 0 : (double)SDL_GetAudioStreamQueued(_stream) / (SampleRate * Channels * sizeof(short));

    public static SpeakerStream? Open(SDL_AudioDeviceID device, int sampleRate, int channels)
    {
        var source = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = channels, freq = sampleRate };
        var stream = SDL_CreateAudioStream(&source, null);
        if (stream is null)
            return null;

        SDL_BindAudioStream(device, stream);
        return new SpeakerStream(device, stream, sampleRate, channels);
    }

    public void Write(ReadOnlySpan<short> samples)
    {
        if (_stream is null || samples.IsEmpty)
            return;

        fixed (short* data = samples)
            SDL_PutAudioStreamData(_stream, (nint)data, samples.Length * sizeof(short));
    }

    public void Clear()
    {
        if (_stream is not null)
            SDL_ClearAudioStream(_stream);
    }

    public void Dispose()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
    }
}
