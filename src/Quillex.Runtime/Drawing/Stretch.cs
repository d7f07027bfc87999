using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// A piece of a thick line, drawn once into a picture of its own at the scale it is shown at and then shown as that
/// picture: a line stroked anew in every frame is slow through OpenGL in software. The picture is let go while the
/// piece is off screen.
/// </summary>
internal sealed class Stretch(SKPath path, float width, Color color) : IDisposable
{
    // In the node's units, y downwards as the path has it: the line and its round ends.
    private readonly SKRect _bounds = Inflated(path.Bounds, width / 2 + 1);
    private SKImage? _picture;
    private float _pixelsPerUnit;

    public void Draw(Painter painter)
    {
        var box = new Box(new Vector2(_bounds.Left, -_bounds.Bottom), new Vector2(_bounds.Right, -_bounds.Top));
        if (!painter.Shows(box))
        {
            Forget();
            return;
        }

        if (_picture is null || _pixelsPerUnit != painter.PixelsPerUnit)
        {
            Forget();
            (_picture, _pixelsPerUnit) = (Rasterise(painter.PixelsPerUnit), painter.PixelsPerUnit);
        }

        // The picture is whole pixels wide and high, so it hangs from the top left corner a shade beyond the line's box.
        var (left, top) = (box.Min.X, box.Max.Y);
        painter.Draw(_picture, new Box(new Vector2(left, top - _picture.Height / _pixelsPerUnit), new Vector2(left + _picture.Width / _pixelsPerUnit, top)), Color.White);
    }

    public void Dispose()
    {
        Forget();
        path.Dispose();
    }

    private SKImage Rasterise(float pixelsPerUnit)
    {
        var size = new SKSizeI(Math.Max(1, (int)MathF.Ceiling(_bounds.Width * pixelsPerUnit)), Math.Max(1, (int)MathF.Ceiling(_bounds.Height * pixelsPerUnit)));
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Scale(pixelsPerUnit);
        surface.Canvas.Translate(-_bounds.Left, -_bounds.Top);
        using var pen = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color.ToSkia(1),
        };
        surface.Canvas.DrawPath(path, pen);
        return surface.Snapshot();
    }

    private void Forget()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private static SKRect Inflated(SKRect rect, float by) => new(rect.Left - by, rect.Top - by, rect.Right + by, rect.Bottom + by);
}
