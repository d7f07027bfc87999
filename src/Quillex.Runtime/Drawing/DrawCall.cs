using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// One thing a graphic asked to draw, in pixels: a filled rectangle or a picture. Two equal calls colour the same
/// pixels, which is how the renderer tells what changed between frames.
/// </summary>
internal readonly record struct DrawCall(
    DrawKind Kind, SKMatrix Matrix, SKRect Rect, float Radius, SKColor Color, SKImage? Image, SKColorFilter? Filter)
{
    /// <summary>
    /// The pixels the call may touch, a pixel wider all round for soft edges: for a picture, only around what it
    /// colours, since its transparent margins leave the pixels under them as they are.
    /// </summary>
    public SKRectI Reach
    {
        get
        {
            var rect = Matrix.MapRect(Rect);
            if (Image is not null)
            {
                var ink = Ink.Of(Image);
                if (ink.IsEmpty)
                    return SKRectI.Empty;

                rect = Kind == DrawKind.ImageAt ? SKRect.Create(Rect.Left + ink.Left, Rect.Top + ink.Top, ink.Width, ink.Height) : Matrix.MapRect(Inked(ink));
            }

            return SKRectI.Ceiling(new SKRect(rect.Left - 1, rect.Top - 1, rect.Right + 1, rect.Bottom + 1), outwards: true);
        }
    }

    /// <summary>
    /// The part of the target rectangle that the coloured pixels are drawn into, a source pixel wider all round, which
    /// smooth sampling blends with its neighbours.
    /// </summary>
    private SKRect Inked(SKRectI ink)
    {
        var (across, down) = (Rect.Width / Image!.Width, Rect.Height / Image.Height);
        var inked = new SKRect(
            Rect.Left + (ink.Left - 1) * across, Rect.Top + (ink.Top - 1) * down, Rect.Left + (ink.Right + 1) * across, Rect.Top + (ink.Bottom + 1) * down);
        inked.Intersect(Rect);
        return inked;
    }
}
