namespace Quillex.Runtime.Hosting;

/// <summary>Random draws, seeded by the host.</summary>
public static class Chance
{
    public static Random Source { get; private set; } = new();

    /// <summary>Draws for things that only decorate, kept apart so that they never change how a seeded game plays.</summary>
    public static Random Decoration { get; private set; } = new();

    /// <summary>A number from 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    internal static void Seed(int seed) => (Source, Decoration) = (new Random(seed), new Random(~seed));
}
