namespace Quillex.Runtime.Drawing;

/// <summary>A rounded slab that fills its node: the body of buttons, panels, bars and squares.</summary>
public sealed class Plate(Color color, float radius = 0) : Graphic
{
    public Color Color { get; set; } = color;

    /// <summary>Of the corners; anything beyond half the shorter side makes a pill or a disc.</summary>
    public float Radius { get; set; } = radius;

    /// <summary>The colour of the outline, which also darkens the lip and the shadow.</summary>
    public Color Ink { get; set; } = Color.Black;

    public float Outline { get; set; }

    /// <summary>The height of the darker underside that makes the plate look thick.</summary>
    public float Lip { get; set; }

    /// <summary>How far below the plate its shadow falls.</summary>
    public float Shadow { get; set; }

    /// <summary>Whether a highlight lies along the top.</summary>
    public bool IsGlossy { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var box = Node.Bounds;
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (Shadow > 0)
            painter.Fill(box.Shift(0, -Shadow), radius, Ink.WithAlpha(0.22f * Color.A));
        if (Outline > 0)
        {
            painter.Fill(box, radius, Ink.WithAlpha(Ink.A * Color.A));
            (box, radius) = (box.Inset(Outline), radius - Outline);
        }

        if (Lip > 0)
        {
            painter.Fill(box, radius, Color.Mix(Ink, 0.28f));
            box = box with { Min = box.Min + new Vector2(0, Lip) };
        }

        painter.Fill(box, radius, Color);
        if (IsGlossy)
            DrawGloss(painter, box, radius);
    }

    private void DrawGloss(Painter painter, Box face, float radius)
    {
        var margin = new Vector2(Math.Max(radius * 0.42f, face.Height * 0.1f), face.Height * 0.07f);
        var gloss = new Box(new Vector2(face.Min.X + margin.X, face.Center.Y + margin.Y), face.Max - margin);
        painter.Fill(gloss, Math.Min(radius, gloss.Height / 2), Color.White.WithAlpha(0.24f * Color.A));
    }
}
