using Quillex.Play.Boards;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Objects;

/// <summary>A footprint that a hidden piece left on its square. It turns towards where the piece went on.</summary>
public sealed class Trace : CellObject
{
    private static readonly Sprite Footprints = new("board/trace");

    /// <summary>Points the footprints from this square towards another.</summary>
    public void Face((int X, int Y) towards)
    {
        var (towardsX, towardsY) = towards;
        var way = CellCoordinates.GetCellPosition(towardsX, towardsY) - CellCoordinates.GetCellPosition(x, y);
        if (way != Vector2.Zero)
            Picture.Node.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90;
    }

    protected override void ChangeSprite() => Sprite = Footprints;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Sounds.Play(Sounds.dropSound);
    }
}
