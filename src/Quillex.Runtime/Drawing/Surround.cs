using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// Fills the window around the card with a blurred, dimmed copy of the card itself, so that whatever the scene's
/// backdrop is, the bands beside it carry on its colours, and lays a soft shadow under the card's edges.
/// </summary>
internal sealed class Surround : IDisposable
{
    // The copy is blurred small and drawn large: a cheap blur that looks the same at any window size.
    private const int CopyWidth = 96;
    private const float BlurInCopy = 3;
    private const float ShadowSigma = 14;

    private static readonly SKColor Dim = new(0, 0, 0, 70), Shadow = new(0, 0, 0, 110);
    private static readonly SKSamplingOptions Shrink = new(SKFilterMode.Linear, SKMipmapMode.Linear), Grow = new(SKFilterMode.Linear);

    private readonly SKPaint _blur = new() { ImageFilter = SKImageFilter.CreateBlur(BlurInCopy, BlurInCopy, SKShaderTileMode.Clamp) };
    private readonly SKPaint _dim = new() { Color = Dim };
    private readonly SKPaint _shadow = new() { Color = Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowSigma) };
    private SKSurface? _small, _blurred;

    public void Draw(Surface surface, Box card)
    {
        var canvas = surface.Canvas;
        var cardRect = SKRectI.Round(new SKRect(card.Min.X, card.Min.Y, card.Max.X, card.Max.Y));
        var window = canvas.DeviceClipBounds;
        if (cardRect.Width <= 0 || cardRect.Height <= 0)
            return;

        using var copy = surface.Snapshot(cardRect);
        var copySize = new SKSizeI(CopyWidth, Math.Max((int)MathF.Round(CopyWidth * cardRect.Height / (float)cardRect.Width), 1));
        var small = SurfaceOfSize(ref _small, canvas, copySize);
        small.Canvas.DrawImage(copy, SKRect.Create(copySize), Shrink);
        using var shrunk = small.Snapshot();
        var blurred = SurfaceOfSize(ref _blurred, canvas, copySize);
        blurred.Canvas.Clear();
        blurred.Canvas.DrawImage(shrunk, 0, 0, Grow, _blur);
        using var soft = blurred.Snapshot();

        canvas.Save();
        canvas.ClipRect(cardRect, SKClipOperation.Difference);
        canvas.DrawImage(soft, Cover(copySize, window), Grow);
        canvas.DrawRect(window, _dim);
        canvas.DrawRect(cardRect, _shadow);
        canvas.Restore();
    }

    public void Dispose()
    {
        _small?.Dispose();
        _blurred?.Dispose();
    }

    /// <summary>A small surface like the window's own, on the graphics card when the window draws there.</summary>
    private static SKSurface SurfaceOfSize(ref SKSurface? kept, SKCanvas like, SKSizeI size)
    {
        if (kept is not null && kept.Canvas.DeviceClipBounds.Size == size)
            return kept;

        kept?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        kept = (like.Context is GRContext gpu ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
        return kept;
    }

    /// <summary>The smallest rectangle of the image's shape that covers the window, centred on it.</summary>
    private static SKRect Cover(SKSizeI image, SKRectI window)
    {
        var scale = Math.Max(window.Width / (float)image.Width, window.Height / (float)image.Height);
        var (width, height) = (image.Width * scale, image.Height * scale);
        return SKRect.Create(window.MidX - width / 2, window.MidY - height / 2, width, height);
    }
}
