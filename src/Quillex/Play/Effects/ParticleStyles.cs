/*
 * Keeps the ready-made particle styles that the effects pass to Particles or Particle. Styles with
 * only a Burst are for single events, those with only a Rate emit continuously, and Confetti has
 * both. Fixed styles are built once and shared, while Glitter builds a new one on each call
 * because its area and particle size scale with the cup: size 2 gives an area of 1.4 and particles
 * of 0.3 to 0.6.
 */
using Quillex.Widgets;

namespace Quillex.Play.Effects;

/// <summary>The looks of the board's effects.</summary>
public static class ParticleStyles
{
    /// <summary>
    /// Static fields are initialised in textual order, so the sprites and colours must stay above
    /// the styles that read them, and Take and Trail above the styles copied from them.
    /// </summary>
    private static readonly Sprite Sparkle = Named("sparkle"), Star = Named("star"), Dot = Named("dot"), Puff = Named("puff");
    /// <summary>
    /// Shared by Take, Trail and, through its copy of Take, Check; a change here recolours them
    /// all.
    /// </summary>
    private static readonly Color[] Golden = [Palette.Gold, Color.White, Palette.Warm];
    private static readonly Color[] Rainbow = [Palette.Gold, Palette.Danger, Palette.Go, Palette.Calm, Palette.Royal, Palette.Pink];

    public static readonly ParticleStyle Take = new([Sparkle, Star, Dot], Golden)
    {
        Burst = 18,
        Speed = (2, 5),
        Drag = 3,
        Gravity = 2,
        Size = (0.2f, 0.45f),
        Seconds = (0.45f, 0.8f),
    };

    public static readonly ParticleStyle Promotion = new([Star, Sparkle, Named("heart")], Rainbow)
    {
        Burst = 36,
        Speed = (2, 6.5f),
        Drag = 2,
        Gravity = 4,
        Size = (0.25f, 0.55f),
        Seconds = (0.8f, 1.3f),
    };

    /// <summary>
    /// Direction is centred on 90, opposite to the 270 of the falling Confetti, so the puffs rise
    /// from a wide, flat strip.
    /// </summary>
    public static readonly ParticleStyle Castling = new([Puff, Sparkle], [Color.White, Palette.Cream, Palette.Calm])
    {
        Burst = 22,
        Area = new Vector2(2, 0.3f),
        Speed = (0.6f, 2),
        Direction = (20, 160),
        Size = (0.3f, 0.6f),
        Seconds = (0.6f, 1),
    };

    /// <summary>
    /// Keeps Take's colours, speed, drag, gravity, size and duration, so tuning Take changes this
    /// burst as well.
    /// </summary>
    public static readonly ParticleStyle Check = Take with { Sprites = [Sparkle], Burst = 8 };

    public static readonly ParticleStyle Trail = new([Sparkle, Dot], Golden) { Rate = 45, Area = new Vector2(0.4f), Speed = (0.1f, 0.6f) };

    /// <summary>
    /// Differs from Trail in colours only; rate, area and speed follow it.
    /// </summary>
    public static readonly ParticleStyle ComputerTrail = Trail with { Colors = [Palette.Royal, Palette.Pink, Color.White] };

    public static readonly ParticleStyle Smoke = new([Puff], [Palette.Cream, Palette.Sand, Palette.Warm])
    {
        Burst = 24,
        Speed = (4, 9),
        Drag = 3,
        Size = (0.7f, 1.4f),
        Seconds = (0.7f, 1.2f),
        Spin = 60,
    };

    /// <summary>Rains from the top of the window.</summary>
    public static readonly ParticleStyle Confetti = new([Named("confetti-1"), Named("confetti-2"), Named("confetti-3"), Star], Rainbow)
    {
        Burst = 60,
        Rate = 50,
        Area = new Vector2(20, 1),
        Speed = (1, 6),
        Direction = (240, 300),
        Gravity = 4,
        Drag = 1,
        Size = (0.22f, 0.42f),
        Seconds = (2.2f, 3.2f),
        Spin = 300,
    };

    /// <summary>Twinkles over a cup of that size.</summary>
    public static ParticleStyle Glitter(float size) => new([Sparkle], [Color.White, Palette.Cream])
    {
        Rate = 3,
        Area = new Vector2(size * 0.7f),
        Size = (size * 0.15f, size * 0.3f),
        Seconds = (0.6f, 1),
        Spin = 60,
    };

    private static Sprite Named(string name) => new("effects/" + name);
}
