using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Sound;

/// <summary>
/// One sound on the loudspeaker. A loop is queued again well before it runs dry, so it has no seam. A sound stopped
/// while it plays fades out over a few frames: cut off, it would end in a click.
/// </summary>
internal sealed unsafe class SpeakerVoice : SpeakerChannel, IVoice
{
    // Halved each frame, a sound is gone in about a tenth of a second.
    private const float FadeStep = 0.5f, Inaudible = 0.01f;

    private readonly DecodedClip _clip;
    private readonly bool _loops;
    private float _pitch;
    private bool _isFading;

    private SpeakerVoice(SDL_AudioDeviceID device, SDL_AudioStream* stream, DecodedClip clip, bool loops)
        : base(device, stream) => (_clip, _loops) = (clip, loops);

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.01f, 100);
            if (Stream is not null)
                SDL_SetAudioStreamFrequencyRatio(Stream, _pitch);
        }
    }

    /// <summary>Ended for the game, though a stopped sound may still be fading out.</summary>
    public bool HasEnded => IsGone || _isFading;

    /// <summary>Silent for good, so that the stream can be given back.</summary>
    public bool IsGone => Stream is null || (!_loops && !IsPaused && SDL_GetAudioStreamQueued(Stream) == 0);

    public static SpeakerVoice? Start(SDL_AudioDeviceID device, DecodedClip clip, float volume, float pitch, bool loops)
    {
        var stream = CreateStream(device, clip.SampleRate, clip.Channels);
        if (stream is null)
            return null;

        var voice = new SpeakerVoice(device, stream, clip, loops) { Volume = volume, Pitch = pitch };
        voice.Put(clip.Samples);
        if (!loops)
            SDL_FlushAudioStream(stream);
        voice.Bind();
        return voice;
    }

    /// <summary>
    /// How long until <see cref="TopUp"/> has work: at once while fading, when a loop's queue runs down to its margin,
    /// or when a sound has played out and its stream can be given back.
    /// </summary>
    public double SecondsToTopUp
    {
        get
        {
            if (_isFading)
                return 0;
            if (Stream is null || IsPaused)
                return double.PositiveInfinity;

            var queued = SDL_GetAudioStreamQueued(Stream);
            var bytesASecond = _clip.SampleRate * _clip.Channels * sizeof(short) * (double)Pitch;
            return Math.Max(0, (_loops ? queued - Margin : queued) / bytesASecond);
        }
    }

    // Half the clip, or a second, whichever is longer, stays ahead of the device.
    private int Margin => Math.Max(_clip.ByteLength / 2, _clip.SampleRate * _clip.Channels * sizeof(short));

    public void TopUp()
    {
        if (_isFading)
        {
            Fade *= FadeStep;
            if (Volume * Fade <= Inaudible)
                Cut();
            return;
        }

        if (_loops && Stream is not null && SDL_GetAudioStreamQueued(Stream) < Margin)
            Put(_clip.Samples);
    }

    public void Stop()
    {
        if (Stream is null || IsPaused || Volume * Fade <= Inaudible)
            Cut();
        else
            _isFading = true;
    }

    /// <summary>Ends the sound at once, where no one will hear the cut.</summary>
    public void Cut()
    {
        if (Stream is not null)
            SDL_ClearAudioStream(Stream);
        Release();
    }
}
