namespace Quillex.Runtime.Audio;

/// <summary>A host's loudspeaker; it mixes any number of voices.</summary>
public interface IAudioDevice
{
    IVoice Play(AudioClip clip, float volume, float pitch, bool loops);
}
