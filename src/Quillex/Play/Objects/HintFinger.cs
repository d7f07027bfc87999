using Quillex.Play.Boards;
using Quillex.Widgets;

namespace Quillex.Play.Objects;

/// <summary>The hand that taps on a piece to say "this one".</summary>
public sealed class HintFinger : Component
{
    private const float Tilt = 25, MaxSize = 1.4f;

    // How far the fingertip bobs away from the piece's middle, at its furthest.
    private static readonly Vector2 Bob = new(0.12f, -0.25f);

    private readonly Picture _hand;
    private Job? _bobbing;
    private bool _fromAbove;

    // The fingertip is at the top of the picture.
    public HintFinger() => _hand = this.OnLayer(SortingLayers.Effects).Hidden().Node.Add(new Picture(new Sprite("board/finger")).Pin(Anchor.Top));

    /// <summary>
    /// The hand reaches up from below the piece, unless it would then hang over the board's edge and its letters:
    /// on the lowest row it reaches down from above.
    /// </summary>
    public void PointAt(Node target)
    {
        var side = Math.Min(target.Size.X, MaxSize);
        var reach = Bob.Length() * 1.6f + side * (MathF.Cos(float.DegreesToRadians(Tilt)) + MathF.Sin(float.DegreesToRadians(Tilt)) / 2);
        _fromAbove = target.WorldPosition.Y - reach < Board.Instance.boardTransform.WorldBounds.Min.Y;
        _hand.Sized(side).Node.Rotation = _fromAbove ? 180 - Tilt : Tilt;
        Node.Position = target.Position;
        Node.Show();

        // An animation of its own rather than the clock's time, so that under a pause the hand holds still and
        // then bobs on from where it stood.
        _bobbing?.Stop();
        BobTo(0);
        _bobbing = Lifetime.Forever(BobTo);
    }

    protected override void OnDisabled() => _bobbing?.Stop();

    private void BobTo(float seconds) =>
        _hand.Node.Position = Bob * new Vector2(1, _fromAbove ? -1 : 1) * (0.6f + Ease.InOutSine(seconds * 2));
}
