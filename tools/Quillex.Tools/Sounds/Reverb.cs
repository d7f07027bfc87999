namespace Quillex.Tools.Sounds;

/// <summary>The echoes of a room: damped delay lines side by side, then smeared by all-pass filters.</summary>
public static class Reverb
{
    private const double Damping = 0.35;
    private const int StereoSpread = 26;

    // Primes, so that the echoes of different lines do not pile up into a pitch.
    private static readonly int[] EchoDelays = [1031, 1153, 1259, 1381, 1483, 1601, 1733, 1867];
    private static readonly int[] SmearDelays = [463, 211, 89];

    /// <summary>The echoes of a sound that repeats for ever: those of its end lie over its start.</summary>
    public static double[] Of(double[] dry, double ringSeconds, int side)
    {
        var echoes = EchoDelays.Select(delay => Echo(delay + side * StereoSpread, ringSeconds)).ToArray();
        var smears = SmearDelays.Select(Smear).ToArray();
        var wet = new double[dry.Length];
        // The first time round only fills the room.
        for (var i = 0; i < 2 * dry.Length; i++)
        {
            var sample = 0.0;
            foreach (var echo in echoes)
                sample += echo(dry[i % dry.Length]) / echoes.Length;
            foreach (var smear in smears)
                sample = smear(sample);
            wet[i % dry.Length] = sample;
        }

        return wet;
    }

    private static Func<double, double> Echo(int delay, double ringSeconds)
    {
        var line = new Queue<double>(new double[delay]);
        var feedback = Wave.Decay((double)delay / Wave.SampleRate, ringSeconds);
        var damped = 0.0;
        return input =>
        {
            damped += (1 - Damping) * (line.Dequeue() - damped);
            line.Enqueue(input + feedback * damped);
            return damped;
        };
    }

    private static Func<double, double> Smear(int delay)
    {
        var line = new Queue<double>(new double[delay]);
        return input =>
        {
            var delayed = line.Dequeue();
            var fed = input + delayed / 2;
            line.Enqueue(fed);
            return delayed - fed / 2;
        };
    }
}
