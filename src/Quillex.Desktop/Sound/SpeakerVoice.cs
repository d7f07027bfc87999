using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Sound;

/// <summary>One sound on the loudspeaker. A loop is queued again well before it runs dry, so it has no seam.</summary>
internal sealed unsafe class SpeakerVoice : IVoice
{
    private readonly SDL_AudioDeviceID _device;
    private readonly DecodedClip _clip;
    private readonly bool _loops;
    private SDL_AudioStream* _stream;
    private float _volume;
    private float _pitch;
    private bool _isPaused;

    private SpeakerVoice(SDL_AudioDeviceID device, SDL_AudioStream* stream, DecodedClip clip, bool loops)
    {
        (_device, _clip, _loops) = (device, clip, loops);
        _stream = stream;
    }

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

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.01f, 100);
            if (_stream is not null)
                SDL_SetAudioStreamFrequencyRatio(_stream, _pitch);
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

    public bool HasEnded => _stream is null || (!_loops && !_isPaused && SDL_GetAudioStreamQueued(_stream) == 0);

    public static SpeakerVoice? Start(SDL_AudioDeviceID device, DecodedClip clip, float volume, float pitch, bool loops)
    {
        var source = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_S16LE, channels = clip.Channels, freq = clip.SampleRate };
        var stream = SDL_CreateAudioStream(&source, null);
        if (stream is null)
            return null;

        var voice = new SpeakerVoice(device, stream, clip, loops) { Volume = volume, Pitch = pitch };
        voice.Queue();
        if (!loops)
            SDL_FlushAudioStream(stream);
        SDL_BindAudioStream(device, stream);
        return voice;
    }

    public void TopUp()
    {
        // Half the clip, or a second, whichever is longer, stays ahead of the device.
        var margin = Math.Max(_clip.ByteLength / 2, _clip.SampleRate * _clip.Channels * sizeof(short));
        if (_loops && _stream is not null && SDL_GetAudioStreamQueued(_stream) < margin)
            Queue();
    }

    public void Stop()
    {
        if (_stream is not null)
            SDL_ClearAudioStream(_stream);
        Release();
    }

    /// <summary>Gives the stream back; always true, so that it can stand in a removal's condition.</summary>
    public bool Release()
    {
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _stream = null;
        return true;
    }

    private void Queue()
    {
        fixed (short* samples = _clip.Samples)
            SDL_PutAudioStreamData(_stream, (nint)samples, _clip.ByteLength);
    }
}
