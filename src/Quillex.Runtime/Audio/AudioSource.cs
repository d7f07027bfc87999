namespace Quillex.Runtime.Audio;

/// <summary>Plays one clip that can be paused and tuned, and any number of one-off clips over it.</summary>
public sealed class AudioSource : Component
{
    private IVoice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loops { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            _voice?.Volume = value;
        }
    } = 1;

    public float Pitch
    {
        get;
        set
        {
            field = value;
            _voice?.Pitch = value;
        }
    } = 1;

    public bool IsPlaying => _voice is { HasEnded: false, IsPaused: false };

    /// <summary>Goes on from a pause, or else starts the clip from its beginning.</summary>
    public void Play()
    {
        if (_voice is { HasEnded: false, IsPaused: true })
        {
            _voice.IsPaused = false;
            return;
        }

        Stop();
        _voice = Clip is null ? null : Loop.Current.Host.Audio.Play(Clip, Volume, Pitch, Loops);
    }

    public void PlayOnce(AudioClip clip) => Loop.Current.Host.Audio.Play(clip, Volume, Pitch, loops: false);

    public void Pause() => _voice?.IsPaused = true;

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected internal override void OnDisabled() => Stop();
}
