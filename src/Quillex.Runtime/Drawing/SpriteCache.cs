using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Quillex.Runtime.Drawing;

/// <summary>
/// Reads each SVG once, and rasterises it once for each size it is shown at. A picture is queued for reading in the
/// background as soon as it is asked for, so a new scene's files are read while it is laid out; a drawing that needs
/// one not yet begun reads it itself rather than wait. Large images are kept within a budget, the least recently
/// drawn going first.
/// </summary>
internal static class SpriteCache
{
    private const int LargeImagePixels = 256 * 256;

    /// <summary>Beyond this many bands a picture's drawing is mostly the same paths set up again for each.</summary>
    private const int MostBands = 8;

    /// <summary>Two full-window backdrops: enough to go back and forth between two scenes without redrawing them.</summary>
    private const long LargeImageBudgetPixels = 2L * 1280 * 720;

    private static readonly Dictionary<Sprite, Lazy<Reading>> Drawings = [];

    // A few readers beside the loop: a new scene asks for a dozen pictures at once, and the frame that shows them
    // waits for the slowest. More would only take turns on the processor with the frame being drawn.
    private static readonly int MostReaders = Math.Clamp(System.Environment.ProcessorCount / 2, 1, 4);
    private static readonly ConcurrentQueue<Lazy<Reading>> Queued = new();
    private static readonly Lock ReaderLock = new();
    private static int _readers;
    private static readonly Dictionary<(Sprite Sprite, SKSizeI Size, bool Cropped), Cached> Images = [];
    private static long _uses;
    private static GRContext? _gpu;

    /// <summary>Width over height.</summary>
    public static float AspectOf(Sprite sprite) => DrawingOf(sprite)?.CullRect is { Height: > 0 } box ? box.Width / box.Height : 1;

    public static SKImage? ImageOf(Sprite sprite, SKSizeI size, bool cropped)
    {
        if (Images.TryGetValue((sprite, size, cropped), out var cached))
        {
            cached.LastUse = ++_uses;
            return cached.Image;
        }

        if (size.Width <= 0 || size.Height <= 0 || DrawingOf(sprite) is not { } drawing)
            return null;

        var image = Rasterise(drawing, size, cropped);
        if (_gpu is not null && image.ToTextureImage(_gpu) is { } texture)
        {
            Ink.Keep(texture, Ink.Of(image));
            image.Dispose();
            image = texture;
        }

        Images[(sprite, size, cropped)] = new Cached(image) { LastUse = ++_uses };
        return image;
    }

    /// <summary>Starts reading the picture's files in the background, unless that has begun already.</summary>
    public static void Prepare(Sprite sprite)
    {
        if (!Drawings.ContainsKey(sprite))
            Queue(sprite);
    }

    /// <summary>Apart from <see cref="Prepare"/>, whose every call would otherwise make the reader's closure.</summary>
    private static void Queue(Sprite sprite)
    {
        // The paths are found here: the content's look-up belongs to the loop's thread.
        var files = sprite.Files.ToList();
        var reading = new Lazy<Reading>(() => Read(files), LazyThreadSafetyMode.ExecutionAndPublication);
        Drawings[sprite] = reading;
        Queued.Enqueue(reading);
        lock (ReaderLock)
        {
            if (_readers == MostReaders)
                return;
            _readers++;
        }

        _ = Task.Run(ReadQueued);
    }

    public static void Clear() => Drop(Images);

    /// <summary>
    /// Pictures drawn through this context are kept as its textures, not as pixels in memory as well; with OpenGL in
    /// software the two copies would be the same memory twice. Null goes back to pixels.
    /// </summary>
    internal static void KeepOn(GRContext? gpu)
    {
        Clear();
        _gpu = gpu;
    }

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

    /// <summary>
    /// Backdrops mostly belong to one scene; icons and pieces are small and come again. The large images drawn last
    /// stay while they fit the budget, so going back to the scene before is quick.
    /// </summary>
    public static void TrimLargeImages()
    {
        var kept = 0L;
        Drop(Images
            .Where(entry => IsLarge(entry.Value.Image))
            .OrderByDescending(entry => entry.Value.LastUse)
            .SkipWhile(entry => (kept += Pixels(entry.Value.Image)) <= LargeImageBudgetPixels));
    }

    private static bool IsLarge(SKImage image) => Pixels(image) >= LargeImagePixels;

    private static long Pixels(SKImage image) => (long)image.Width * image.Height;

    private static void Drop(IEnumerable<KeyValuePair<(Sprite, SKSizeI, bool), Cached>> entries)
    {
        foreach (var (key, cached) in entries.ToList())
        {
            cached.Image.Dispose();
            Images.Remove(key);
        }
    }

    private static SKPicture? DrawingOf(Sprite sprite)
    {
        Prepare(sprite);
        var reading = Drawings[sprite].Value;
        if (reading.Failure is { } failure)
        {
            // Told once, on the loop's thread, where the log expects its callers.
            Log.Error($"The picture \"{sprite.Name}\" cannot be read: {failure}");
            Drawings[sprite] = new Lazy<Reading>(new Reading(null, null));
        }

        return reading.Drawing;
    }

    private static void ReadQueued()
    {
        while (true)
        {
            while (Queued.TryDequeue(out var reading))
                _ = reading.Value;

            lock (ReaderLock)
            {
                if (Queued.IsEmpty)
                {
                    _readers--;
                    return;
                }
            }
        }
    }

    private static Reading Read(List<string> files)
    {
        try
        {
            using var recorder = new SKPictureRecorder();
            SKCanvas? canvas = null;
            foreach (var file in files)
            {
                using var svg = new SKSvg();
                var layer = svg.Load(file) ?? throw new InvalidDataException("It holds no drawing.");
                (canvas ??= recorder.BeginRecording(layer.CullRect)).DrawPicture(layer);
            }

            return new Reading(recorder.EndRecording(), null);
        }
        catch (Exception exception)
        {
            return new Reading(null, exception.Message);
        }
    }

    /// <summary>
    /// Large pictures are drawn in bands side by side on the processor's cores: a backdrop drawn whole would hold up the
    /// first frame of its scene for tens of milliseconds. The bands share one block of pixels, which the image keeps.
    /// </summary>
    private static SKImage Rasterise(SKPicture drawing, SKSizeI size, bool cropped)
    {
        var info = new SKImageInfo(size.Width, size.Height);
        using var pixels = SKData.Create(info.BytesSize64);
        var bands = (long)size.Width * size.Height < LargeImagePixels ? 1 : Math.Clamp(Math.Min(System.Environment.ProcessorCount, size.Height / 64), 1, MostBands);
        var bandHeight = (size.Height + bands - 1) / bands;
        Parallel.For(0, bands, band =>
        {
            var top = band * bandHeight;
            var height = Math.Min(bandHeight, size.Height - top);
            if (height > 0)
                DrawBand(drawing, size, cropped, pixels.Data + (nint)((long)top * info.RowBytes), top, info.WithSize(size.Width, height));
        });

        return SKImage.FromPixels(info, pixels, info.RowBytes);
    }

    private static void DrawBand(SKPicture drawing, SKSizeI size, bool cropped, nint start, int top, SKImageInfo band)
    {
        var box = drawing.CullRect;
        var scale = new Vector2(size.Width / box.Width, size.Height / box.Height);
        if (cropped)
            scale = new Vector2(Math.Max(scale.X, scale.Y));

        using var surface = SKSurface.Create(band, start, band.RowBytes);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Translate((size.Width - box.Width * scale.X) / 2, size.Height - box.Height * scale.Y - top);
        surface.Canvas.Scale(scale.X, scale.Y);
        surface.Canvas.DrawPicture(drawing);
        surface.Canvas.Flush();
    }

    /// <summary>A picture read from its files, or why it could not be.</summary>
    private sealed record Reading(SKPicture? Drawing, string? Failure);

    /// <summary>A rasterised image and when it was last drawn.</summary>
    private sealed class Cached(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUse { get; set; }
    }
}
