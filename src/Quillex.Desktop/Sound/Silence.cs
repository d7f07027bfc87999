namespace Quillex.Desktop.Sound;

/// <summary>The loudspeaker of a machine that has none: every sound plays, and nobody hears it.</summary>
internal sealed class Silence : IAudioDevice
{
    public IVoice Play(AudioClip clip, float volume, float pitch, bool loops) => new SilentVoice(clip, volume, pitch, loops);
}
