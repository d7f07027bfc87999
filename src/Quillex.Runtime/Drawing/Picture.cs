namespace Quillex.Runtime.Drawing;

/// <summary>Shows a sprite in its node's rectangle.</summary>
public sealed class Picture : Graphic
{
    public Picture(Sprite? sprite = null, Fit fit = Fit.Contain) => (Sprite, Fit) = (sprite, fit);

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            value?.Require();
        }
    }

    public Fit Fit { get; set; }

    /// <summary>Multiplies the picture's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool IsGray { get; set; }

    /// <summary>The largest scale the picture is shown at for long; it is rasterised that much finer.</summary>
    public float Sharpness { get; set; } = 1;

    /// <summary>How far a tiled picture is moved to the right.</summary>
    public float TileOffset { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || Tint.A <= 0)
            return;

        var box = Node.Bounds;
        var aspect = SpriteCache.AspectOf(Sprite);
        if (Fit == Fit.Tile)
        {
            DrawTiles(painter, Sprite, box, painter.WholePixels(box.Height * aspect));
            return;
        }

        if (Fit == Fit.Contain)
            box = Box.Around(box.Center, new Vector2(aspect, 1) * Math.Min(box.Width / aspect, box.Height));
        painter.Draw(Sprite, box, Tint, IsGray, Sharpness, cropped: Fit == Fit.Cover);
    }

    private void DrawTiles(Painter painter, Sprite sprite, Box box, float width)
    {
        if (width <= 0)
            return;

        var start = painter.WholePixels(TileOffset - MathF.Ceiling(TileOffset / width) * width);
        for (var x = box.Min.X + start; x < box.Max.X; x += width)
            painter.Draw(sprite, new Box(box.Min with { X = x }, box.Max with { X = x + width }), Tint, IsGray);
    }
}
