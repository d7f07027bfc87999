namespace Quillex.Runtime.Animation;

/// <summary>How a kind of particles looks and flies. Lengths are world units; pairs are ranges to draw from.</summary>
public sealed record ParticleStyle(Sprite[] Sprites, Color[] Colors)
{
    /// <summary>How many appear at once when the emitter starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second until the emitter is stopped.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Seconds { get; init; } = (0.4f, 0.7f);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Degrees; 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    public (float Min, float Max) Size { get; init; } = (0.15f, 0.3f);

    /// <summary>The size of the rectangle that particles start in.</summary>
    public Vector2 Area { get; init; }

    public float Gravity { get; init; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; init; } = 180;
}
