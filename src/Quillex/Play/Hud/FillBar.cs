/*
 * Draws a fraction as a plate inside a well, resizing the plate whenever Value is set.
 */
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>A well that fills from the left.</summary>
public sealed class FillBar : Component
{
    private const float Rim = 4;

    private readonly Plate _fill = new Plate(Palette.Go, float.MaxValue) { IsGlossy = true }.Pin(Anchor.Left, Rim);

    public FillBar(float width, float height) => this.Sized(width, height).Having(Ui.Well()).With(_fill.Hidden());

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            // Kept unclamped; only the drawn width is limited.
            field = value;
            var room = Node.Size - new Vector2(Rim * 2);
            // The width starts at the height, so a small value is still a full cap: in a 200 by 40
            // bar, 0.5 gives 112 of 192.
            _fill.Sized(float.Lerp(room.Y, room.X, Math.Clamp(value, 0, 1)), room.Y).Node.Active = value > 0;
        }
    }
}
