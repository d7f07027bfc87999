namespace Quillex.Widgets;

/// <summary>
/// A cream pill just around the words of a label, so that they stand clear of whatever busy picture lies beneath.
/// Its node comes before the label's and shares its middle.
/// </summary>
public sealed class Backing(Label label) : Graphic
{
    private const float Padding = 14, Outline = 4;

    protected override void Draw(Painter painter)
    {
        if (label.Text.Length == 0)
            return;

        var box = label.TextBounds.Inset(-Padding);
        box = box with { Min = box.Min - new Vector2(Padding, 0), Max = box.Max + new Vector2(Padding, 0) };
        var radius = box.Height / 2;
        painter.Fill(box.Shift(0, -5), radius, Palette.Ink.WithAlpha(0.22f));
        painter.Fill(box, radius, Palette.Ink);
        painter.Fill(box.Inset(Outline), radius - Outline, Palette.Cream);
    }
}
