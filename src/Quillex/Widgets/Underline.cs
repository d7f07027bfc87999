namespace Quillex.Widgets;

/// <summary>Draws a line under each line of words of the label on its node.</summary>
public sealed class Underline(Label label) : Graphic
{
    protected override void Draw(Painter painter)
    {
        foreach (var words in label.LineBounds)
        {
            var line = new Box(words.Min - new Vector2(0, 5), words.Max with { Y = words.Min.Y - 1 });
            painter.Fill(line, 2, label.Color.WithAlpha(0.5f));
        }
    }
}
