namespace Quillex.Tools.Sounds;

/// <summary>A stretch of a tune: its melody in eighth notes, and the root of the chord under each bar.</summary>
public sealed record Section(string Melody, string Roots)
{
    public string[] Bars { get; } = Roots.Split(' ');
}
