using SkiaSharp;
using Svg.Skia;

namespace Quillex.Runtime.Drawing;

/// <summary>Reads each SVG once, and rasterises it once for each size it is shown at.</summary>
internal static class SpriteCache
{
    private const int LargeImagePixels = 256 * 256;

    private static readonly Dictionary<Sprite, SKPicture?> Drawings = [];
    private static readonly Dictionary<(Sprite Sprite, SKSizeI Size, bool Cropped), SKImage> Images = [];

    /// <summary>Width over height.</summary>
    public static float AspectOf(Sprite sprite) => DrawingOf(sprite)?.CullRect is { Height: > 0 } box ? box.Width / box.Height : 1;

    public static SKImage? ImageOf(Sprite sprite, SKSizeI size, bool cropped)
    {
        if (Images.TryGetValue((sprite, size, cropped), out var image))
            return image;

        return size.Width > 0 && size.Height > 0 && DrawingOf(sprite) is { } drawing
            ? Images[(sprite, size, cropped)] = Rasterise(drawing, size, cropped)
            : null;
    }

    public static void Clear() => Drop(0);

    /// <summary>A square picture as blue, green, red and alpha bytes, unmultiplied, for a window's icon.</summary>
    internal static byte[]? PixelsOf(Sprite sprite, int size)
    {
        if (DrawingOf(sprite) is not { } drawing)
            return null;

        using var image = Rasterise(drawing, new SKSizeI(size, size), cropped: false);
        var pixels = new byte[size * size * 4];
        var info = new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* start = pixels)
                return image.ReadPixels(info, (nint)start, size * 4, 0, 0) ? pixels : null;
        }
    }

    /// <summary>Backdrops belong to one scene; icons and pieces are small and come again.</summary>
    public static void DropLargeImages() => Drop(LargeImagePixels);

    private static void Drop(int fromPixels)
    {
        foreach (var (key, image) in Images.Where(entry => entry.Value.Width * entry.Value.Height >= fromPixels).ToList())
        {
            image.Dispose();
            Images.Remove(key);
        }
    }

    private static SKPicture? DrawingOf(Sprite sprite) =>
        Drawings.TryGetValue(sprite, out var drawing) ? drawing : Drawings[sprite] = Read(sprite);

    private static SKPicture? Read(Sprite sprite)
    {
        try
        {
            using var recorder = new SKPictureRecorder();
            SKCanvas? canvas = null;
            foreach (var file in sprite.Files)
            {
                using var svg = new SKSvg();
                var layer = svg.Load(file) ?? throw new InvalidDataException("It holds no drawing.");
                (canvas ??= recorder.BeginRecording(layer.CullRect)).DrawPicture(layer);
            }

            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Error($"The picture \"{sprite.Name}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    private static SKImage Rasterise(SKPicture drawing, SKSizeI size, bool cropped)
    {
        var box = drawing.CullRect;
        var scale = new Vector2(size.Width / box.Width, size.Height / box.Height);
        if (cropped)
            scale = new Vector2(Math.Max(scale.X, scale.Y));

        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Translate((size.Width - box.Width * scale.X) / 2, size.Height - box.Height * scale.Y);
        surface.Canvas.Scale(scale.X, scale.Y);
        surface.Canvas.DrawPicture(drawing);
        return surface.Snapshot();
    }
}
