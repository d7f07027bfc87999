/*
 * Scales a second picture to a share of this one's width, then places it lower by shares of both
 * heights.
 */
namespace Quillex.Widgets;

/// <summary>Sticks a second picture under the one on its node.</summary>
public sealed class SpriteSticker(Picture bottomSpriteRenderer) : Component
{
    public float topSpritePercent, bottomSpritePercent, widthPercent;

    public void Stick()
    {
        var bottom = bottomSpriteRenderer.Node;
        var (own, lower) = (Node.WorldBounds, bottom.WorldBounds);
        bottom.Scale = new Vector2(own.Width / lower.Width * widthPercent);
        // Heights of 100 and 40 with shares 0.5 and 0.25 give 50 + 10 = 60.
        var drop = own.Height * topSpritePercent + lower.Height * bottomSpritePercent;
        bottom.WorldPosition = Node.WorldPosition - new Vector2(0, drop);
    }
}
