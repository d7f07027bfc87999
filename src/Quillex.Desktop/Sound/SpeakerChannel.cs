using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Sound;

/// <summary>
/// One stream of 16-bit samples bound to the loudspeaker, which mixes it with the others. Its gain is the volume,
/// and pausing unbinds it so that it keeps its place.
/// </summary>
internal abstract unsafe class SpeakerChannel
{
    private readonly SDL_AudioDeviceID _device;
    private float _volume = 1, _fade = 1;
    private bool _isPaused, _hasFailed;

    protected SpeakerChannel(SDL_AudioDeviceID device, SDL_AudioStream* stream)
    {
        _device = device;
        Stream = stream;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Max(value, 0);
            ApplyGain();
        }
    }

    /// <summary>A share of the volume that a fading sound gives up, apart from the volume the game sets.</summary>
    protected float Fade
    {
        get => _fade;
        set
        {
            _fade = Math.Clamp(value, 0, 1);
            ApplyGain();
        }
    }

    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            if (_isPaused == value || Stream is null)
                return;

            _isPaused = value;
            if (value)
                SDL_UnbindAudioStream(Stream);
            else
                SDL_BindAudioStream(_device, Stream);
        }
    }

    /// <summary>Null once the stream has been given back.</summary>
    protected SDL_AudioStream* Stream { get; private set; }

    /// <summary>
    /// A stream that takes samples of this shape, or null when the device will not make one. Its output is the device's
    /// format from the start: a stream without one refuses every sample put into it, so a sound queued before the
    /// stream is first bound, or while it is paused, would play nothing.
    /// </summary>
    protected static SDL_AudioStream* CreateStream(SDL_AudioDeviceID device, int sampleRate, int channels)
    {
        var source = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = channels, freq = sampleRate };
        SDL_AudioSpec output;
        if (!SDL_GetAudioDeviceFormat(device, &output, null))
            return null;
        return SDL_CreateAudioStream(&source, &output);
    }

    protected void Bind() => SDL_BindAudioStream(_device, Stream);

    private void ApplyGain()
    {
        if (Stream is not null)
            SDL_SetAudioStreamGain(Stream, _volume * _fade);
    }

    protected void Put(ReadOnlySpan<short> samples)
    {
        if (Stream is null || samples.IsEmpty)
            return;

        fixed (short* data = samples)
        {
            if (!SDL_PutAudioStreamData(Stream, (nint)data, samples.Length * sizeof(short)) && !_hasFailed)
            {
                // Said once: a stream that refuses its samples refuses them every frame.
                _hasFailed = true;
                Log.Error($"A sound cannot be played: {SDL_GetError()}");
            }
        }
    }

    /// <summary>Gives the stream back; always true, so that it can stand in a removal's condition.</summary>
    public bool Release()
    {
        if (Stream is not null)
            SDL_DestroyAudioStream(Stream);
        Stream = null;
        return true;
    }
}
