namespace Quillex.Tools.Sounds;

/// <summary>The raw material of every sound: oscillators, noise and envelopes, as mono samples.</summary>
public static class Wave
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Samples a function of time, easing in and out so that no wave begins or ends with a click.</summary>
    public static double[] Of(double seconds, Func<double, double> at, double attack = 0.002, double release = 0.02)
    {
        var samples = new double[Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            samples[i] = at(time) * Ease(time / attack) * Ease((seconds - time) / release);
        }

        return samples;
    }

    public static double Sine(double hertz, double time) => Math.Sin(Math.Tau * hertz * time);

    /// <summary>An envelope that has fallen by 60 dB after <paramref name="seconds"/>.</summary>
    public static double Decay(double time, double seconds) => Math.Exp(-6.9 * time / seconds);

    public static double Ease(double progress) => progress >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * progress);

    /// <summary>Goes from one frequency to another in musically even steps, and stays there.</summary>
    public static double Slide(double from, double to, double progress) => from * Math.Pow(to / from, Math.Min(progress, 1));

    /// <summary>A round tone whose frequency may change: each call gives the next sample.</summary>
    public static Func<double, double> Oscillator()
    {
        var phase = 0.0;
        return hertz =>
        {
            phase += Math.Tau * hertz / SampleRate;
            return Math.Sin(phase) + 0.15 * Math.Sin(2 * phase);
        };
    }

    /// <summary>Noise in a band round a frequency that may change: each call gives the next sample.</summary>
    public static Func<double, double> Noise(int seed, double width = 0.7)
    {
        var random = new Random(seed);
        var first = BandPass(width);
        var second = BandPass(width);
        // A narrower band holds less energy; the square root makes up for it.
        return hertz => second(first(random.NextDouble() * 2 - 1, hertz), hertz) * Math.Sqrt(SampleRate / (hertz * width)) / 2;
    }

    private static Func<double, double, double> BandPass(double width)
    {
        double low = 0, band = 0;
        return (input, hertz) =>
        {
            var step = 2 * Math.Sin(Math.PI * hertz / SampleRate);
            low += step * band;
            band += step * (input - low - width * band);
            return band * width;
        };
    }
}
