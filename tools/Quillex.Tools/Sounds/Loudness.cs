namespace Quillex.Tools.Sounds;

/// <summary>
/// How loud a sound seems, in LUFS: its energy after the broadcasters' weighting (K-weighting), which
/// counts deep rumble for less and the presence band above 2 kHz for more, as the ear does.
/// </summary>
public static class Loudness
{
    private const double Offset = -0.691;

    // The ear sums a short sound's energy over about a fifth of a second: a click seems softer than a held note of its level.
    private const double HearingWindow = 0.2;

    // The weighting's shelf and cut, at the corners and slopes that broadcast loudness meters use.
    private const double ShelfHertz = 1681.974450955533, ShelfQ = 0.7071752369554196, ShelfLift = 3.999843853973347;
    private const double ShelfMidpoint = 0.4996667741545416;
    private const double CutHertz = 38.13547087602444, CutQ = 0.5003270373238773;

    private const double GateBlock = 0.4;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The loudness of the loudest fifth of a second, as a short sound is heard.</summary>
    public static double OfLoudest(IReadOnlyList<double[]> channels)
    {
        var weighted = channels.Select(Weighted).ToArray();
        var window = Wave.Samples(HearingWindow);
        var length = weighted[0].Length;
        double energy = 0, most = 0;
        // The window slides in from before the start and out past the end, so a sound shorter than it is measured whole.
        for (var i = 0; i < length + window; i++)
        {
            foreach (var channel in weighted)
            {
                var entering = i < length ? channel[i] : 0;
                var leaving = i >= window && i - window < length ? channel[i - window] : 0;
                energy += entering * entering - leaving * leaving;
            }

            most = Math.Max(most, energy);
        }

        return Level(most / window);
    }

    /// <summary>The loudness of a long sound as a whole, leaving out its silences and its much quieter stretches.</summary>
    public static double Integrated(IReadOnlyList<double[]> channels)
    {
        var weighted = channels.Select(Weighted).ToArray();
        var (block, hop) = (Wave.Samples(GateBlock), Wave.Samples(GateBlock / 4));
        var blocks = new List<double>();
        for (var start = 0; start + block <= weighted[0].Length; start += hop)
            blocks.Add(weighted.Sum(channel => MeanSquare(channel.AsSpan(start, block))));
        if (blocks.Count == 0)
            return OfLoudest(channels);

        var audible = blocks.Where(energy => Level(energy) > AbsoluteGate).ToArray();
        if (audible.Length == 0)
            return double.NegativeInfinity;
        var gate = Level(audible.Average()) + RelativeGate;
        return Level(audible.Where(energy => Level(energy) > gate).Average());
    }

    /// <summary>A shelf that lifts the highs by 4 dB, then a gentle cut below 40 Hz.</summary>
    private static double[] Weighted(double[] samples)
    {
        var k = Math.Tan(Math.PI * ShelfHertz / Wave.SampleRate);
        var (lift, halfLift) = (Math.Pow(10, ShelfLift / 20), Math.Pow(10, ShelfLift / 20 * ShelfMidpoint));
        var lifted = Biquad(samples, k, ShelfQ,
            (lift + halfLift * k / ShelfQ + k * k, 2 * (k * k - lift), lift - halfLift * k / ShelfQ + k * k));

        k = Math.Tan(Math.PI * CutHertz / Wave.SampleRate);
        return Biquad(lifted, k, CutQ, (1, -2, 1));
    }

    private static double MeanSquare(ReadOnlySpan<double> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return sum / samples.Length;
    }

    private static double Level(double meanSquare) => Offset + 10 * Math.Log10(meanSquare);

    /// <summary>A two-pole filter by the bilinear transform; <paramref name="k"/> is the tangent of its warped corner.</summary>
    private static double[] Biquad(double[] input, double k, double q, (double B0, double B1, double B2) feed)
    {
        var a0 = 1 + k / q + k * k;
        feed = (feed.B0 / a0, feed.B1 / a0, feed.B2 / a0);
        var back = (A1: 2 * (k * k - 1) / a0, A2: (1 - k / q + k * k) / a0);
        var output = new double[input.Length];
        double in1 = 0, in2 = 0, out1 = 0, out2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var sample = feed.B0 * input[i] + feed.B1 * in1 + feed.B2 * in2 - back.A1 * out1 - back.A2 * out2;
            (in2, in1, out2, out1) = (in1, input[i], out1, sample);
            output[i] = sample;
        }

        return output;
    }
}
