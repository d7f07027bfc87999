using static Quillex.Tools.Sounds.Wave;

namespace Quillex.Tools.Sounds;

/// <summary>Percussion and cartoon noises; where one has a pitch, it is given as a note.</summary>
public static class Noises
{
    public static double[] Drum { get; } = Thump("C2", 0.25);

    public static double[] Block { get; } = Instruments.Wood(Pitch.Of("G5"), 0);

    public static double[] Shaker { get; } = Puff(5000, 6000, 0.09);

    /// <summary>A soft blow that falls an octave onto its note.</summary>
    public static double[] Thump(string note, double seconds)
    {
        var (tone, hertz) = (Oscillator(), Pitch.Of(note));
        return Of(seconds, time => tone(Slide(2 * hertz, hertz, time / 0.04)) * Decay(time, seconds), attack: 0.004);
    }

    /// <summary>A breath of air that starts at once and dies away.</summary>
    public static double[] Puff(double fromHertz, double toHertz, double seconds)
    {
        var noise = Noise(seed: (int)fromHertz);
        return Of(seconds, time => noise(Slide(fromHertz, toHertz, time / seconds)) * Decay(time, seconds * 1.3), seconds / 15);
    }

    /// <summary>A breath of air that swells and passes.</summary>
    public static double[] Whoosh(double fromHertz, double toHertz, double seconds)
    {
        var noise = Noise(seed: (int)fromHertz);
        return Of(seconds, time => noise(Slide(fromHertz, toHertz, time / seconds)), seconds / 2, seconds / 2);
    }

    /// <summary>A slide whistle; with some wobble, a spring.</summary>
    public static double[] Glide(string from, string to, double seconds, double wobble = 0)
    {
        var (tone, start, end) = (Oscillator(), Pitch.Of(from), Pitch.Of(to));
        double Hertz(double time) => Slide(start, end, time / (0.6 * seconds)) * (1 + wobble * Sine(17, time));
        return Of(seconds, time => tone(Hertz(time)) * Decay(time, seconds * 3), attack: 0.01, release: seconds / 3);
    }
}
