namespace Quillex.Tools.Sounds;

/// <summary>A finished sound at its proper loudness, named by its path in the audio folder.</summary>
public sealed class Clip
{
    // Far enough below full scale that the encoder's small overshoots cannot clip.
    private const double PeakCeiling = -3;
    private const double InaudibleBelowPeak = -50;

    // Vorbis smears an attack backwards a little; this silence gives the smear room inside the file.
    private const double LeadIn = 0.005;

    private Clip(string name, double[][] channels, double loudness, bool loops)
    {
        var measured = loops ? Loudness.Integrated(channels) : Loudness.OfLoudest(channels);
        var peak = channels.Max(channel => channel.Max(Math.Abs));
        var gain = Math.Min(Amplitude(loudness - measured), Amplitude(PeakCeiling) / peak);
        Name = name;
        Target = loudness;
        Loops = loops;
        Channels = [.. channels.Select(channel => channel.Select(sample => (float)(sample * gain)).ToArray())];
    }

    public string Name { get; }

    /// <summary>The loudness in LUFS that the clip is made to: of a whole loop, else of its loudest fifth of a second.</summary>
    public double Target { get; }

    public bool Loops { get; }

    public float[][] Channels { get; }

    public double Seconds => (double)Channels[0].Length / Wave.SampleRate;

    /// <summary>A clip that repeats.</summary>
    public static Clip Loop(string name, Mix mix, double loudness) => new(name, mix.Channels, loudness, loops: true);

    /// <summary>A mono clip that plays once, cut off where it has died away.</summary>
    public static Clip Once(string name, Mix mix, double loudness)
    {
        var samples = mix.Channels.Single();
        var inaudible = samples.Max(Math.Abs) * Amplitude(InaudibleBelowPeak);
        var length = Array.FindLastIndex(samples, sample => Math.Abs(sample) > inaudible);
        var fade = length / 5.0;
        var faded = samples.Take(length).Select((sample, i) => sample * Wave.Ease((length - i) / fade));
        return new(name, [[.. new double[Wave.Samples(LeadIn)], .. faded]], loudness, loops: false);
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);
}
