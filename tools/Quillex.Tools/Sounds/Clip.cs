namespace Quillex.Tools.Sounds;

/// <summary>A finished sound at its proper loudness, named by its path in the audio folder.</summary>
public sealed class Clip
{
    private const double PeakCeiling = -3;
    private const double InaudibleBelowPeak = -50;
    private const double LoudnessWindow = 0.1;

    // Vorbis smears an attack backwards a little; this silence gives the smear room inside the file.
    private const double LeadIn = 0.005;

    private Clip(string name, double[][] channels, double loudness)
    {
        var peak = channels.Max(channel => channel.Max(Math.Abs));
        var gain = Math.Min(Amplitude(loudness) / channels.Max(LoudestStretch), Amplitude(PeakCeiling) / peak);
        Name = name;
        Channels = [.. channels.Select(channel => channel.Select(sample => (float)(sample * gain)).ToArray())];
    }

    public string Name { get; }

    public float[][] Channels { get; }

    public double Seconds => (double)Channels[0].Length / Wave.SampleRate;

    /// <summary>A clip that repeats. Loudness is that of the loudest tenth of a second, in dB below full scale.</summary>
    public static Clip Loop(string name, Mix mix, double loudness) => new(name, mix.Channels, loudness);

    /// <summary>A mono clip that plays once, cut off where it has died away.</summary>
    public static Clip Once(string name, Mix mix, double loudness)
    {
        var samples = mix.Channels.Single();
        var inaudible = samples.Max(Math.Abs) * Amplitude(InaudibleBelowPeak);
        var length = Array.FindLastIndex(samples, sample => Math.Abs(sample) > inaudible);
        var fade = length / 5.0;
        var faded = samples.Take(length).Select((sample, i) => sample * Wave.Ease((length - i) / fade));
        return new(name, [[.. new double[Wave.Samples(LeadIn)], .. faded]], loudness);
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    private static double LoudestStretch(double[] samples)
    {
        var window = Wave.Samples(LoudnessWindow);
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i < window ? 0 : samples[i - window];
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / window);
    }
}
