using static Quillex.Tools.Sounds.Wave;

namespace Quillex.Tools.Sounds;

/// <summary>The tuned voices of the band.</summary>
public static class Instruments
{
    // Higher overtones only add shrillness on a small loudspeaker.
    private const double HighestOvertone = 9000;

    public static Instrument Marimba { get; } = Struck(0.9, (1, 1, 1), (2, 0.06, 0.5), (4, 0.32, 0.25), (10, 0.07, 0.07));

    public static Instrument Bell { get; } = Struck(1.6, (1, 1, 1), (2, 0.28, 0.6), (3, 0.1, 0.35), (5.4, 0.06, 0.12));

    public static Instrument MusicBox { get; } = Struck(2.6, (1, 1, 1), (2, 0.18, 0.5), (4, 0.07, 0.2), (6.3, 0.02, 0.05));

    public static Instrument Wood { get; } = Struck(0.16, (1, 1, 1), (2.3, 0.5, 0.5), (3.9, 0.25, 0.3), (6.1, 0.1, 0.15));

    public static Instrument Pluck { get; } =
        Struck(1.1, (1, 1, 1), (2, 0.55, 0.6), (3, 0.3, 0.4), (4, 0.14, 0.3), (5, 0.08, 0.2), (6, 0.05, 0.15));

    /// <summary>A plucked bass, with enough overtones to be heard where the fundamental is not.</summary>
    public static double[] Bass(double hertz, double seconds) => Of(seconds, time =>
        (Sine(hertz, time) + 0.5 * Sine(2 * hertz, time) + 0.3 * Sine(3 * hertz, time) * Decay(time, 1)) * Decay(time, 3),
        attack: 0.008, release: 0.08);

    public static double[] Whistle(double hertz, double seconds)
    {
        var tone = Oscillator();
        return Of(seconds + 0.03, time => tone(hertz * (1 + 0.005 * Ease(time / 0.4) * Sine(5.2, time))) * Decay(time, 7),
            attack: 0.04, release: 0.1);
    }

    /// <summary>A slow cushion for chords; two slightly detuned tones make it shimmer.</summary>
    public static double[] Pad(double hertz, double seconds) => Of(seconds + 0.4, time =>
        0.7 * Sine(hertz, time) + 0.3 * Sine(hertz * 1.004, time) + 0.15 * Sine(hertz * 1.998, time),
        attack: 0.4, release: 0.6);

    /// <summary>A bubble that leaps up an octave to its note.</summary>
    public static double[] Pop(double hertz, double seconds)
    {
        var tone = Oscillator();
        return Of(0.16, time => tone(Slide(hertz / 2, hertz, time / 0.025)) * Decay(time, 0.18), attack: 0.004);
    }

    /// <summary>Something that is hit and rings; each overtone lives for its share of the ringing time.</summary>
    private static Instrument Struck(double ring, params (double Ratio, double Level, double Life)[] overtones) => (hertz, _) =>
    {
        var heard = overtones.Where(overtone => overtone.Ratio * hertz < HighestOvertone).ToArray();
        return Of(ring, time => heard.Sum(tone => tone.Level * Sine(tone.Ratio * hertz, time) * Decay(time, ring * tone.Life)));
    };
}
