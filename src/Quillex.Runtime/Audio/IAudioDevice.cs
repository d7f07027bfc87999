namespace Quillex.Runtime.Audio;

/// <summary>A host's loudspeaker; it mixes any number of voices.</summary>
public interface IAudioDevice
{
    IVoice Play(AudioClip clip, float volume, float pitch, bool loops);

    /// <summary>A voice fed while it plays. A loudspeaker that cannot stream plays it silently.</summary>
    IAudioStream OpenStream(int sampleRate, int channels) => new SilentStream(sampleRate, channels);
}
