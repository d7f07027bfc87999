/*
 * Simulates small sprites as structs in one list. Play adds a burst at once, while OnFrame adds
 * the steady flow and then moves, ages and removes the motes. Draw changes nothing and works out
 * size and turn from each mote's age. Emit picks random values within the style's ranges when a
 * mote is born.
 */
using System.Runtime.InteropServices;

namespace Quillex.Runtime.Animation;

/// <summary>Emits particles from its node. They fly in the world, so a moving emitter leaves a trail.</summary>
public sealed class Particles(ParticleStyle style) : Graphic
{
    private readonly List<Mote> _motes = [];
    private bool _isEmitting;
    private float _due;

    public bool IsPlaying => _isEmitting || _motes.Count > 0;

    protected internal override bool StaysInBounds => false;

    public void Play()
    {
        // A rate of zero gives a lone burst, and IsPlaying turns false once its last mote is gone.
        _isEmitting = style.Rate > 0;
        for (var i = 0; i < style.Burst; i++)
            Emit();
    }

    /// <summary>Emits no more; those in the air fly on.</summary>
    public void Stop() => _isEmitting = false;

    protected internal override void OnCreated()
    {
        foreach (var sprite in style.Sprites)
            sprite.Require();
    }

    protected internal override void OnDisabled() => _motes.Clear();

    protected internal override void OnFrame()
    {
        // Frozen motes hang where they are, and fly on from there.
        if (Node.IsFrozen)
            return;

        // Keeps the fraction of a particle for later frames: a rate of 30 and a delta of 0.05 add
        // 1.5, which emits one and leaves 0.5.
        for (_due += _isEmitting ? style.Rate * Clock.Delta : 0; _due >= 1; _due--)
            Emit();

        // Motes are structs, so the loop changes them by reference in the list's own storage. The
        // list must not grow or shrink meanwhile, hence emitting comes before and removal after.
        foreach (ref var mote in CollectionsMarshal.AsSpan(_motes))
        {
            // The floor of zero stops strong drag in a long frame from reversing the flight.
            mote.Velocity = mote.Velocity * Math.Max(0, 1 - style.Drag * Clock.Delta) - Vector2.UnitY * style.Gravity * Clock.Delta;
            mote.Position += mote.Velocity * Clock.Delta;
            mote.Age += Clock.Delta;
        }

        _motes.RemoveAll(static mote => mote.Age >= mote.Seconds);
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (var mote in _motes)
        {
            var life = mote.Age / mote.Seconds;
            // Swells over the first eighth of the life and shrinks over the last third: 0.4 of its
            // size at life 0.05, and 0.3 at 0.9.
            var scale = mote.Size / style.Size.Max * Math.Min(1, Math.Min(life * 8, (1 - life) * 3));
            painter.DrawInWorld(mote.Sprite, mote.Position, style.Size.Max, scale, mote.Spin * (mote.Age + 1), mote.Color);
        }
    }

    private static float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Chance.Decoration.NextSingle());

    private void Emit()
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Between(style.Direction)));
        _motes.Add(new Mote
        {
            Sprite = style.Sprites[Chance.Decoration.Next(style.Sprites.Length)],
            Color = style.Colors[Chance.Decoration.Next(style.Colors.Length)],
            Position = Node.WorldPosition + style.Area * new Vector2(Between((-0.5f, 0.5f)), Between((-0.5f, 0.5f))),
            Velocity = new Vector2(cos, sin) * Between(style.Speed),
            Size = Between(style.Size),
            Seconds = Between(style.Seconds),
            Spin = Between((-style.Spin, style.Spin)),
        });
    }

    private struct Mote
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Position, Velocity;
        public float Size, Seconds, Spin, Age;
    }
}
