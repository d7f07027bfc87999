/*
 * Answers each request to play or stream with a silent object and keeps it in a list, so that what
 * was asked for can be looked up afterwards.
 */
namespace Quillex.Runtime.Audio;

/// <summary>The headless host's loudspeaker: it keeps a list of what was played.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    private readonly HashSet<AudioClip> _checked = [];

    public List<SilentVoice> Played { get; } = [];

    public List<SilentStream> Streams { get; } = [];

    public IVoice Play(AudioClip clip, float volume, float pitch, bool loops)
    {
        // Clips are records and equal by name, so a missing file is logged once for each name.
        if (_checked.Add(clip) && !File.Exists(clip.Path))
            Log.Error($"The sound \"{clip.Name}\" is missing.");
        Played.Add(new SilentVoice(clip, volume, pitch, loops));
        return Played[^1];
    }

    public IAudioStream OpenStream(int sampleRate, int channels)
    {
        Streams.Add(new SilentStream(sampleRate, channels));
        return Streams[^1];
    }
}
