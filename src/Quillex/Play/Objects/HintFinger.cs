using Quillex.Play.Boards;
using Quillex.Widgets;

namespace Quillex.Play.Objects;

/// <summary>The hand that taps on a piece to say "this one", or shows a child which button to press.</summary>
public sealed class HintFinger : Component
{
    private const float Tilt = 25, MaxSize = 1.4f;

    // Seconds the hand points before it presses, and holds the press.
    private const float ReachSeconds = 0.9f, PressSeconds = 0.35f;

    // How far the fingertip bobs away from the piece's middle, at its furthest.
    private static readonly Vector2 Bob = new(0.12f, -0.25f);

    private readonly Picture _hand;
    private Node? _tapping;
    private Job? _bobbing;
    private bool _fromAbove, _isPressed;

    // The fingertip is at the top of the picture.
    public HintFinger() => _hand = this.OnLayer(SortingLayers.Effects).Hidden().Node.Add(new Picture(new Sprite("board/finger")).Pin(Anchor.Top));

    /// <summary>The button that the hand is pressing down now, if it is.</summary>
    public Node? Pressing => _isPressed ? _tapping : null;

    /// <summary>
    /// The hand reaches up from below the piece, unless it would then hang over the board's edge and its letters:
    /// on the lowest row it reaches down from above.
    /// </summary>
    public void PointAt(Node target) => PointAt(target.Position, target.Size.X, target.WorldPosition.Y);

    /// <summary>
    /// Shows how to answer: the hand points at a button, presses it down and lets go, and is gone. The button's
    /// face answers as it does under a real finger, but nothing is clicked.
    /// </summary>
    public async Task Tap(Node button, Lifetime owner)
    {
        var bounds = button.WorldBounds;
        PointAt(bounds.Center, bounds.Size.X, bounds.Center.Y);
        _tapping = button;
        var face = button.Get<ButtonAnimator>();
        try
        {
            await owner.Wait(ReachSeconds);
            _isPressed = true;
            face?.OnPointerDown();
            await owner.Wait(PressSeconds);
        }
        finally
        {
            face?.OnPointerUp();

            // Unless, meanwhile, the hand was sent to point at something else.
            if (_tapping == button)
            {
                Node.Hide();
                (_tapping, _isPressed) = (null, false);
            }
        }
    }

    protected override void OnDisabled() => _bobbing?.Stop();

    private void PointAt(Vector2 position, float size, float worldY)
    {
        var side = Math.Min(size, MaxSize);
        var reach = Bob.Length() * 1.6f + side * (MathF.Cos(float.DegreesToRadians(Tilt)) + MathF.Sin(float.DegreesToRadians(Tilt)) / 2);
        _fromAbove = worldY - reach < Board.Instance.boardTransform.WorldBounds.Min.Y;
        _hand.Sized(side).Node.Rotation = _fromAbove ? 180 - Tilt : Tilt;
        (Node.Position, _tapping, _isPressed) = (position, null, false);
        Node.Show();

        // An animation of its own rather than the clock's time, so that under a pause the hand holds still and
        // then bobs on from where it stood.
        _bobbing?.Stop();
        BobTo(0);
        _bobbing = Lifetime.Forever(BobTo);
    }

    private void BobTo(float seconds) => _hand.Node.Position = _isPressed
        ? Vector2.Zero
        : Bob * new Vector2(1, _fromAbove ? -1 : 1) * (0.6f + Ease.InOutSine(seconds * 2));
}
