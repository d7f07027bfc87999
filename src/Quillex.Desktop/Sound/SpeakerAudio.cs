using SDL;
using static SDL.SDL3;

namespace Quillex.Desktop.Sound;

/// <summary>
/// The loudspeaker. Each voice is a stream of its own bound to the one device, which mixes them; a stream's gain
/// is the voice's volume and its frequency ratio the pitch.
/// </summary>
internal sealed unsafe class SpeakerAudio : IAudioDevice, IDisposable
{
    private readonly SDL_AudioDeviceID _device;
    private readonly Dictionary<string, DecodedClip?> _clips = [];
    private readonly List<SpeakerVoice> _voices = [];

    private SpeakerAudio(SDL_AudioDeviceID device) => _device = device;

    /// <summary>Null when the machine has no loudspeaker to open; the game then plays silently.</summary>
    public static SpeakerAudio? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        return device == 0 ? null : new SpeakerAudio(device);
    }

    public IVoice Play(AudioClip clip, float volume, float pitch, bool loops)
    {
        if (!_clips.TryGetValue(clip.Name, out var decoded))
            _clips[clip.Name] = decoded = DecodedClip.Read(clip.Path);
        if (decoded is null)
            return new SilentVoice(clip, volume, pitch, loops: false);

        var voice = SpeakerVoice.Start(_device, decoded, volume, pitch, loops);
        if (voice is null)
            return new SilentVoice(clip, volume, pitch, loops: false);

        _voices.Add(voice);
        return voice;
    }

    public IAudioStream OpenStream(int sampleRate, int channels) =>
        (IAudioStream?)SpeakerStream.Open(_device, sampleRate, channels) ?? new SilentStream(sampleRate, channels);

    /// <summary>Once a frame: tops up the loops and lets go of the voices that are over.</summary>
    public void Pump()
    {
        foreach (var voice in _voices)
            voice.TopUp();
        _voices.RemoveAll(voice => voice.IsGone && voice.Release());
    }

    /// <summary>How long the loop may rest before <see cref="Pump"/> has something to do.</summary>
    public double SecondsToPump
    {
        get
        {
            var rest = double.PositiveInfinity;
            foreach (var voice in _voices)
                rest = Math.Min(rest, voice.SecondsToTopUp);
            return rest;
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
            voice.Cut();
        Pump();
        SDL_CloseAudioDevice(_device);
    }
}
