using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// Fills the window around the card with a blurred mirror image of the card's own edges, so that whatever the
/// scene's backdrop is, its sky goes on above and its ground below, and lays a soft shadow under the card's edges.
/// </summary>
internal sealed class Surround : IDisposable
{
    // The copy is blurred small and drawn large: a cheap blur that looks the same at any window size.
    private const int CopyWidth = 40;
    private const float BlurInCopy = 2;
    private const float ShadowSigma = 14;

    // How deep into the card each band's mirror image reaches.
    private const float MirroredPart = 0.25f;

    private static readonly SKColor Dim = new(0, 0, 0, 48), Shadow = new(0, 0, 0, 140);
    private static readonly SKSamplingOptions Shrink = new(SKFilterMode.Linear, SKMipmapMode.Linear), Grow = new(SKFilterMode.Linear);

    private readonly SKPaint _blur = new() { ImageFilter = SKImageFilter.CreateBlur(BlurInCopy, BlurInCopy, SKShaderTileMode.Clamp) };
    private readonly SKPaint _dim = new() { Color = Dim };
    private readonly SKPaint _shadow = new() { Color = Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowSigma) };
    private SKSurface? _small, _blurred;
    private SKImageInfo _copyInfo;

    public void Draw(Surface surface, Box card)
    {
        var canvas = surface.Canvas;
        var cardRect = SKRectI.Round(new SKRect(card.Min.X, card.Min.Y, card.Max.X, card.Max.Y));
        var window = canvas.DeviceClipBounds;
        if (cardRect.Width <= 0 || cardRect.Height <= 0)
            return;

        using var copy = surface.Snapshot(cardRect);
        var copyHeight = Math.Max((int)MathF.Round(CopyWidth * cardRect.Height / (float)cardRect.Width), 1);
        var (small, blurred) = SmallSurfaces(canvas, new SKImageInfo(CopyWidth, copyHeight, copy.ColorType, SKAlphaType.Premul));
        small.Canvas.DrawImage(copy, SKRect.Create(CopyWidth, copyHeight), Shrink);
        using var shrunk = small.Snapshot();
        blurred.Canvas.Clear();
        blurred.Canvas.DrawImage(shrunk, 0, 0, Grow, _blur);
        using var soft = blurred.Snapshot();

        var (width, height) = ((float)CopyWidth, (float)copyHeight);
        var (across, down) = (width * MirroredPart, height * MirroredPart);
        Mirror(canvas, soft, new SKRect(0, 0, width, down), new SKRect(window.Left, window.Top, window.Right, cardRect.Top), isUpright: false);
        Mirror(canvas, soft, new SKRect(0, height - down, width, height), new SKRect(window.Left, cardRect.Bottom, window.Right, window.Bottom), isUpright: false);
        Mirror(canvas, soft, new SKRect(0, 0, across, height), new SKRect(window.Left, window.Top, cardRect.Left, window.Bottom), isUpright: true);
        Mirror(canvas, soft, new SKRect(width - across, 0, width, height), new SKRect(cardRect.Right, window.Top, window.Right, window.Bottom), isUpright: true);

        canvas.Save();
        canvas.ClipRect(cardRect, SKClipOperation.Difference);
        canvas.DrawRect(window, _dim);
        canvas.DrawRect(cardRect, _shadow);
        canvas.Restore();
    }

    public void Dispose()
    {
        _small?.Dispose();
        _blurred?.Dispose();
    }

    /// <summary>
    /// Two small surfaces in the window's own pixel format, which spares converting every pixel of the bands, and
    /// on the graphics card when the window draws there.
    /// </summary>
    private (SKSurface Small, SKSurface Blurred) SmallSurfaces(SKCanvas window, SKImageInfo info)
    {
        if (_small is null || _blurred is null || info != _copyInfo)
        {
            Dispose();
            _copyInfo = info;
            _small = Create();
            _blurred = Create();
        }

        return (_small, _blurred);

        SKSurface Create() => (window.Context is GRContext gpu ? SKSurface.Create(gpu, false, info) : null) ?? SKSurface.Create(info);
    }

    /// <summary>Draws part of the image into a band, turned over so that its edge meets the card's edge it came from.</summary>
    /// <param name="isUpright">Whether the band stands beside the card, and so turns over left to right.</param>
    private static void Mirror(SKCanvas canvas, SKImage image, SKRect part, SKRect band, bool isUpright)
    {
        if (band.Width <= 0 || band.Height <= 0)
            return;

        canvas.Save();
        canvas.Translate(band.MidX, band.MidY);
        canvas.Scale(isUpright ? -1 : 1, isUpright ? 1 : -1);
        canvas.DrawImage(image, part, SKRect.Create(-band.Width / 2, -band.Height / 2, band.Width, band.Height), Grow);
        canvas.Restore();
    }
}
