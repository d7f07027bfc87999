using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// Takes what one graphic at a time draws, in its node's units and with its node's opacity. The calls are written
/// down in pixels rather than drawn at once, so that the renderer can see which of them changed since the last
/// frame and draw again only there.
/// </summary>
public sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    // Skia's y grows downwards.
    private static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _image = new();
    private readonly Dictionary<(SKColor Tint, bool IsGray), SKColorFilter> _filters = [];
    private List<DrawCall> _calls = null!;
    private SKRect _clip;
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

        _calls.Add(new DrawCall(DrawKind.Fill, ToSkia(_toPixels), ToSkia(box), Math.Max(radius, 0), color.ToSkia(_opacity), null, null));
    }

    public void Draw(Sprite sprite, Box box, Color tint, bool isGray = false, float sharpness = 1, bool cropped = false)
    {
        if (SpriteCache.ImageOf(sprite, ToPixelSize(box.Size * PixelsPerUnit * sharpness), cropped) is { } image)
            Draw(image, box, tint, isGray);
    }

    internal void Begin(List<DrawCall> calls, in Placement placement, SKRect clip)
    {
        (_calls, _clip) = (calls, clip);
        _toPixels = Flip * placement.ToWorld * Viewport.WorldToPixels;
        _opacity = placement.Opacity;
        PixelsPerUnit = placement.Unit * Viewport.PixelsPerUnit;
    }

    /// <summary>Draws one call that was written down, on a canvas whose clip is already set.</summary>
    internal void Replay(SKCanvas canvas, in DrawCall call)
    {
        switch (call.Kind)
        {
            case DrawKind.Fill:
                canvas.SetMatrix(call.Matrix);
                _fill.Color = call.Color;
                // Soft edges would leave seams between the squares of a board.
                _fill.IsAntialias = call.Radius > 0;
                if (call.Radius > 0)
                    canvas.DrawRoundRect(call.Rect, call.Radius, call.Radius, _fill);
                else
                    canvas.DrawRect(call.Rect, _fill);
                break;
            case DrawKind.ImageAt:
                (_image.Color, _image.ColorFilter) = (call.Color, call.Filter);
                canvas.ResetMatrix();
                canvas.DrawImage(call.Image, call.Rect.Left, call.Rect.Top, Exact, _image);
                break;
            default:
                (_image.Color, _image.ColorFilter) = (call.Color, call.Filter);
                canvas.SetMatrix(call.Matrix);
                canvas.DrawImage(call.Image, call.Rect, Smooth, _image);
                break;
        }
    }

    internal void Draw(SKImage image, Box box, Color tint, bool isGray = false)
    {
        var (color, filter) = ImagePaint(tint, isGray);
        var target = ToSkia(box);
        var isUnscaled = _toPixels is { M12: 0, M21: 0 }
            && MathF.Abs(target.Width * _toPixels.M11 - image.Width) <= 1 && MathF.Abs(target.Height * _toPixels.M22 - image.Height) <= 1;
        if (isUnscaled)
        {
            // Pixel on pixel, a picture is both sharpest and quickest to draw.
            var corner = Vector2.Transform(new Vector2(target.Left, target.Top), _toPixels);
            var at = SKRect.Create(MathF.Floor(corner.X + 0.51f), MathF.Floor(corner.Y + 0.51f), 0, 0);
            _calls.Add(new DrawCall(DrawKind.ImageAt, SKMatrix.Identity, at, 0, color, image, filter));
        }
        else
            _calls.Add(new DrawCall(DrawKind.Image, ToSkia(_toPixels), target, 0, color, image, filter));
    }

    /// <summary>Draws a square sprite at a point of the world, wherever the node is.</summary>
    internal void DrawInWorld(Sprite sprite, Vector2 center, float size, float scale, float degrees, Color tint)
    {
        if (SpriteCache.ImageOf(sprite, ToPixelSize(new Vector2(size * Viewport.PixelsPerUnit)), cropped: false) is not { } image)
            return;

        var matrix = Flip * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(center) * Viewport.WorldToPixels;
        var (color, filter) = ImagePaint(tint, isGray: false);
        _calls.Add(new DrawCall(DrawKind.Image, ToSkia(matrix), ToSkia(Box.Around(Vector2.Zero, new Vector2(size * scale))), 0, color, image, filter));
    }

    /// <summary>Whether any of the box, in the node's units, can show through the clip.</summary>
    internal bool Shows(Box box) => ToSkia(_toPixels).MapRect(ToSkia(box)).IntersectsWith(_clip);

    private static SKRect ToSkia(Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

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

    private (SKColor Color, SKColorFilter? Filter) ImagePaint(Color tint, bool isGray)
    {
        var key = (Tint: tint.WithAlpha(1).ToSkia(), isGray);
        var filter = key == (SKColors.White, false) ? null
            : _filters.TryGetValue(key, out var made) ? made
            : _filters[key] = CreateFilter(tint, isGray);
        return (Color.White.ToSkia(tint.A * _opacity), filter);
    }
}
