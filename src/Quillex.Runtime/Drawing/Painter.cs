using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>Draws for one graphic at a time, in its node's units and with its node's opacity.</summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    // Skia's y grows downwards.
    private static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _image = new();
    private readonly Dictionary<(SKColor Tint, bool IsGray), SKColorFilter> _filters = [];
    private SKCanvas _canvas = null!;
    private Matrix3x2 _toPixels;
    private float _opacity;

    /// <summary>How many pixels one of the node's units covers when nothing is scaled.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The nearest length that is a whole number of pixels.</summary>
    public float WholePixels(float length) => MathF.Round(length * PixelsPerUnit) / PixelsPerUnit;

    public void Fill(Box box, float radius, Color color)
    {
        if (color.A <= 0 || box.Width <= 0 || box.Height <= 0)
            return;

        SetMatrix(_toPixels);
        _fill.Color = color.ToSkia(_opacity);

        // Soft edges would leave seams between the squares of a board.
        _fill.IsAntialias = radius > 0;
        if (radius > 0)
            _canvas.DrawRoundRect(ToSkia(box), radius, radius, _fill);
        else
            _canvas.DrawRect(ToSkia(box), _fill);
    }

    public void Draw(Sprite sprite, Box box, Color tint, bool isGray = false, float sharpness = 1, bool cropped = false)
    {
        if (SpriteCache.ImageOf(sprite, ToPixelSize(box.Size * PixelsPerUnit * sharpness), cropped) is { } image)
            Draw(image, box, tint, isGray);
    }

    internal void Begin(SKCanvas canvas, in Placement placement)
    {
        _canvas = canvas;
        _toPixels = Flip * placement.ToWorld * Viewport.WorldToPixels;
        _opacity = placement.Opacity;
        PixelsPerUnit = placement.Unit * Viewport.PixelsPerUnit;
    }

    internal void Draw(SKImage image, Box box, Color tint, bool isGray = false)
    {
        SetImagePaint(tint, isGray);
        var target = ToSkia(box);
        var isUnscaled = _toPixels is { M12: 0, M21: 0 }
            && MathF.Abs(target.Width * _toPixels.M11 - image.Width) <= 1 && MathF.Abs(target.Height * _toPixels.M22 - image.Height) <= 1;
        if (isUnscaled)
        {
            // Pixel on pixel, a picture is both sharpest and quickest to draw.
            var corner = Vector2.Transform(new Vector2(target.Left, target.Top), _toPixels);
            _canvas.ResetMatrix();
            _canvas.DrawImage(image, MathF.Floor(corner.X + 0.51f), MathF.Floor(corner.Y + 0.51f), Exact, _image);
        }
        else
        {
            SetMatrix(_toPixels);
            _canvas.DrawImage(image, target, Smooth, _image);
        }
    }

    /// <summary>Draws a square sprite at a point of the world, wherever the node is.</summary>
    internal void DrawInWorld(Sprite sprite, Vector2 center, float size, float scale, float degrees, Color tint)
    {
        if (SpriteCache.ImageOf(sprite, ToPixelSize(new Vector2(size * Viewport.PixelsPerUnit)), cropped: false) is not { } image)
            return;

        SetMatrix(Flip * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(center) * Viewport.WorldToPixels);
        SetImagePaint(tint, isGray: false);
        _canvas.DrawImage(image, ToSkia(Box.Around(Vector2.Zero, new Vector2(size * scale))), Smooth, _image);
    }

    /// <summary>Whether any of the box, in the node's units, can show through the clip.</summary>
    internal bool Shows(Box box)
    {
        SetMatrix(_toPixels);
        return !_canvas.QuickReject(ToSkia(box));
    }

    private static SKRect ToSkia(Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    private static SKSizeI ToPixelSize(Vector2 size) => new((int)MathF.Round(size.X), (int)MathF.Round(size.Y));

    private static SKColorFilter CreateFilter(Color tint, bool isGray) => isGray
        ? SKColorFilter.CreateColorMatrix(
        [
            0.3f * tint.R, 0.59f * tint.R, 0.11f * tint.R, 0, 0,
            0.3f * tint.G, 0.59f * tint.G, 0.11f * tint.G, 0, 0,
            0.3f * tint.B, 0.59f * tint.B, 0.11f * tint.B, 0, 0,
            0, 0, 0, 1, 0,
        ])
        : SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate)!;

    private void SetMatrix(Matrix3x2 m) => _canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private void SetImagePaint(Color tint, bool isGray)
    {
        _image.Color = Color.White.ToSkia(tint.A * _opacity);
        var key = (Tint: tint.WithAlpha(1).ToSkia(), isGray);
        _image.ColorFilter = key == (SKColors.White, false) ? null
            : _filters.TryGetValue(key, out var filter) ? filter
            : _filters[key] = CreateFilter(tint, isGray);
    }
}
