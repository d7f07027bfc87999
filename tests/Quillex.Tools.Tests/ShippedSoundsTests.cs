using NVorbis;
using Quillex.Tools.Sounds;

namespace Quillex.Tools.Tests;

/// <summary>Measures the audio files that ship, as the game's decoder gives them.</summary>
public sealed class ShippedSoundsTests
{
    private const int Rate = 44100;

    private static readonly Dictionary<string, Clip> Score =
        EffectScore.Clips().Concat(MusicScore.Clips()).ToDictionary(clip => clip.Name);

    public static TheoryData<string> Names => [.. Score.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_is_as_long_as_its_score_evenly_loud_and_free_of_clicks(string name)
    {
        var (isMusic, clip) = (name.StartsWith("music/"), Score[name]);
        var channels = Decode(name);

        Assert.Equal(isMusic ? 2 : 1, channels.Length);
        double[][] wide = [.. channels.Select(samples => samples.Select(sample => (double)sample).ToArray())];
        // Off by more than this, a clip was held down by its peaks, or the file is older than its score.
        Assert.InRange((clip.Loops ? Loudness.Integrated(wide) : Loudness.OfLoudest(wide)) - clip.Target, -1.5, 1.5);
        foreach (var samples in channels)
        {
            Assert.Equal(clip.Channels[0].Length, samples.Length);
            Assert.InRange((double)samples.Length / Rate, isMusic ? 45 : 0.1, isMusic ? 120 : 4);
            Assert.InRange(Decibels(samples.Max(Math.Abs)), -20, -1);
            if (clip.Loops)
                AssertSeamless(samples);
            else
                Assert.All([.. samples[..16], .. samples[^16..]], sample => Assert.InRange(sample, -0.003, 0.003));
        }
    }

    [Fact]
    public void Every_shipped_clip_has_a_score_to_make_it_again()
    {
        var folder = Path.Combine(Repository.Content, "audio");
        var shipped = Directory.GetFiles(folder, "*.ogg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/'));
        Assert.Equal(Score.Keys.Order(), shipped.Order());
    }

    private static void AssertSeamless(float[] samples)
    {
        const int reach = Rate / 50;
        float[] joined = [.. samples[^reach..], .. samples[..reach]];
        // A click is a sudden bend in the wave, so the seam may bend no more than what surrounds it.
        var bends = joined.Skip(2).Select((sample, i) => Math.Abs(sample - 2 * joined[i + 1] + joined[i])).ToArray();
        Assert.InRange(bends[(reach - 2)..reach].Max(), 0, Math.Max(4 * Rms(bends), 0.003));
        // Tails that were cut off instead of coming round would leave a hole on one side.
        Assert.InRange(Decibels(Rms(joined[..reach]) / Rms(joined[reach..])), -10, 10);
    }

    private static float[][] Decode(string name)
    {
        using var reader = new VorbisReader(Path.Combine(Repository.Content, "audio", name + ".ogg"));
        Assert.Equal(Rate, reader.SampleRate);
        var all = new List<float>();
        var buffer = new float[Rate];
        while (reader.ReadSamples(buffer, 0, buffer.Length) is > 0 and var count)
            all.AddRange(buffer.AsSpan(0, count));
        var sides = reader.Channels;
        return [.. Enumerable.Range(0, sides).Select(side => all.Where((_, i) => i % sides == side).ToArray())];
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);
}
