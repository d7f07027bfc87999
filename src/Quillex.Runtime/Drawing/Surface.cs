using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>Something to draw a frame on: an OpenGL window, a window's pixels, or memory.</summary>
public sealed class Surface : IDisposable
{
    private readonly SKSurface _surface;

    internal Surface(SKSurface? surface) => _surface = surface ?? throw new InvalidOperationException("The surface could not be made.");

    internal SKCanvas Canvas => _surface.Canvas;

    public static Surface OffScreen(int width, int height) => new(SKSurface.Create(new SKImageInfo(width, height)));

    /// <summary>Draws in software into a host's own pixels, which are blue, green, red and alpha bytes.</summary>
    public static Surface OverPixels(nint pixels, int width, int height, int bytesPerRow) =>
        new(SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, bytesPerRow));

    public void SavePng(string path)
    {
        using var image = _surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose() => _surface.Dispose();

    internal void Flush() => _surface.Flush();

    internal void DrawOn(SKCanvas canvas) => _surface.Draw(canvas, 0, 0, null);

    /// <summary>Whether two surfaces in memory hold the same pixels; false for surfaces of different sizes.</summary>
    public bool HasSamePixels(Surface other)
    {
        using var mine = _surface.PeekPixels();
        using var theirs = other._surface.PeekPixels();
        return mine is not null && theirs is not null && mine.Info == theirs.Info
            && mine.GetPixelSpan().SequenceEqual(theirs.GetPixelSpan());
    }

    internal SKImage Snapshot(SKRectI area) => _surface.Snapshot(area);
}
