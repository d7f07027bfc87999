using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// One thing a graphic asked to draw, in pixels: a filled rectangle or a picture. Two equal calls colour the same
/// pixels, which is how the renderer tells what changed between frames.
/// </summary>
internal readonly record struct DrawCall(
    DrawKind Kind, SKMatrix Matrix, SKRect Rect, float Radius, SKColor Color, SKImage? Image, SKColorFilter? Filter)
{
    /// <summary>The pixels the call may touch, a pixel wider all round for soft edges.</summary>
    public SKRectI Reach
    {
        get
        {
            var rect = Kind == DrawKind.ImageAt ? SKRect.Create(Rect.Left, Rect.Top, Image!.Width, Image.Height) : Matrix.MapRect(Rect);
            return SKRectI.Ceiling(new SKRect(rect.Left - 1, rect.Top - 1, rect.Right + 1, rect.Bottom + 1), outwards: true);
        }
    }
}
