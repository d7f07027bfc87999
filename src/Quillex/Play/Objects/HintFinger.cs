using Quillex.Widgets;

namespace Quillex.Play.Objects;

/// <summary>The hand that taps on a piece to say "this one".</summary>
public sealed class HintFinger : Component
{
    private readonly Picture _hand;
    private double _shownAt;

    // The fingertip is at the top of the picture.
    public HintFinger() => _hand = this.OnLayer(SortingLayers.Effects).Hidden().Node.Add(new Picture(new Sprite("board/finger")).Pin(Anchor.Top));

    public void PointAt(Node target)
    {
        _hand.Sized(Math.Min(target.Size.X, 1.4f)).Node.Rotation = 25;
        (Node.Position, _shownAt) = (target.Position, Clock.Now);
        Node.Show();
    }

    protected override void OnFrame() =>
        _hand.Node.Position = new Vector2(0.12f, -0.25f) * (0.6f + Ease.InOutSine((float)(Clock.Now - _shownAt) * 2));
}
