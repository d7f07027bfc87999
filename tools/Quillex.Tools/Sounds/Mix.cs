namespace Quillex.Tools.Sounds;

/// <summary>Channels of sound that waves are laid into. What runs past the end comes round to the start.</summary>
public sealed class Mix(int channelCount, double seconds)
{
    public double[][] Channels { get; } = [.. Enumerable.Range(0, channelCount).Select(_ => new double[Wave.Samples(seconds)])];

    /// <summary>Lays a wave in at a time; pan runs from -1 (left) to 1 (right).</summary>
    public Mix Add(double[] wave, double at = 0, double gain = 1, double pan = 0)
    {
        var start = Wave.Samples(at);
        foreach (var (side, channel) in Channels.Index())
        {
            var level = gain * Math.Sqrt(side == 0 ? 1 - pan : 1 + pan);
            for (var i = 0; i < wave.Length; i++)
                channel[(start + i) % channel.Length] += wave[i] * level;
        }

        return this;
    }

    /// <summary>Plays a line of notes (see <see cref="Note.Read"/>), each step lasting so many seconds.</summary>
    public Mix Play(Instrument instrument, string line, double step = 0, double at = 0, double gain = 1)
    {
        foreach (var note in Note.Read(line))
            Add(instrument(Pitch.Of(note.Name), note.Length * step), at + note.Step * step, gain);
        return this;
    }

    /// <summary>Puts the sound into a small, warm room.</summary>
    public Mix InRoom(double wetness, double ringSeconds)
    {
        foreach (var (side, channel) in Channels.Index())
        {
            var echoes = Reverb.Of(channel, ringSeconds, side);
            for (var i = 0; i < channel.Length; i++)
                channel[i] += wetness * echoes[i];
        }

        return this;
    }
}
