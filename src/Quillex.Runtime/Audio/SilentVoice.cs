namespace Quillex.Runtime.Audio;

/// <summary>A voice that nobody hears. A loop lasts until it is stopped; anything else is over at once.</summary>
public sealed class SilentVoice(AudioClip clip, float volume, float pitch, bool loops) : IVoice
{
    public AudioClip Clip => clip;

    public float Volume { get; set; } = volume;

    public float Pitch { get; set; } = pitch;

    public bool IsPaused { get; set; }

    public bool HasEnded { get; private set; } = !loops;

    public void Stop() => HasEnded = true;
}
