using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// Where a picture is not wholly transparent. A picture that moves or pulses colours only these pixels, so a change
/// of it is drawn again only there, however wide the margins of its image.
/// </summary>
internal static class Ink
{
    private static readonly ConditionalWeakTable<SKImage, StrongBox<SKRectI>> Known = new();

    /// <summary>The image's pixels that hold any colour; the whole image where they cannot be read.</summary>
    public static SKRectI Of(SKImage image)
    {
        if (Known.TryGetValue(image, out var known))
            return known.Value;

        using var pixels = image.PeekPixels();
        var ink = pixels is null ? SKRectI.Create(image.Width, image.Height) : Of(pixels);
        Known.AddOrUpdate(image, new StrongBox<SKRectI>(ink));
        return ink;
    }

    /// <summary>Notes what was read from the pixels of an image before they went where they cannot be read, as a texture.</summary>
    public static void Keep(SKImage image, SKRectI ink) => Known.AddOrUpdate(image, new StrongBox<SKRectI>(ink));

    public static SKRectI Of(SKPixmap pixels)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        var whole = SKRectI.Create(width, height);
        if (pixels.AlphaType != SKAlphaType.Premul || pixels.BytesPerPixel != 4 || pixels.RowBytes % 4 != 0)
            return whole;

        // Premultiplied, a pixel without alpha is zero in every channel.
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / 4;
        var top = 0;
        while (top < height && !all.Slice(top * stride, width).ContainsAnyExcept(0u))
            top++;
        if (top == height)
            return SKRectI.Empty;

        var bottom = height;
        while (!all.Slice((bottom - 1) * stride, width).ContainsAnyExcept(0u))
            bottom--;

        var (left, right) = (width, 0);
        for (var y = top; y < bottom; y++)
        {
            var row = all.Slice(y * stride, width);
            if (left > 0 && row[..left].IndexOfAnyExcept(0u) is >= 0 and var first)
                left = first;
            if (right < width && row[right..].LastIndexOfAnyExcept(0u) is >= 0 and var last)
                right = right + last + 1;
        }

        return new SKRectI(left, top, Math.Max(right, left), bottom);
    }
}
