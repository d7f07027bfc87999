using Quillex.Play.Boards;

namespace Quillex.Play.Objects;

/// <summary>Drops over a piece of the side that lost.</summary>
public sealed class Cage : Component
{
    protected override void OnCreated()
    {
        this.Fill().Having(new Picture(new Sprite("board/cage"))).At(0, CellCoordinates.CellSize).Node.Opacity = 0;
        Node.FadeTo(1, 0.15f);
        Node.MoveTo(Vector2.Zero, 0.25f, Ease.InSine).Then(() => Node.Squash());
    }
}
