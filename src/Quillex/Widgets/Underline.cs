namespace Quillex.Widgets;

/// <summary>Draws a line under the words of the label on its node.</summary>
public sealed class Underline(Label label) : Graphic
{
    protected override void Draw(Painter painter)
    {
        var words = label.TextBounds;
        painter.Fill(new Box(words.Min - new Vector2(0, 5), new Vector2(words.Max.X, words.Min.Y - 1)), 2, label.Color.WithAlpha(0.5f));
    }
}
