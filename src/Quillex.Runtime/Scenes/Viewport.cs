namespace Quillex.Runtime.Scenes;

/// <summary>The window's pixels, and how the world maps onto them.</summary>
public static class Viewport
{
    public const float DesignPixelsPerUnit = 108;

    /// <summary>What is always visible; a wider or taller window shows more around it.</summary>
    private static readonly Vector2 SmallestView = new(40f / 3, 10);

    public static int PixelWidth { get; private set; } = 1280;

    public static int PixelHeight { get; private set; } = 720;

    public static float PixelsPerUnit => Math.Min(PixelWidth / SmallestView.X, PixelHeight / SmallestView.Y);

    /// <summary>The visible part of the world, in world units.</summary>
    public static Vector2 Size => new Vector2(PixelWidth, PixelHeight) / PixelsPerUnit;

    public static Box Bounds => Box.Around(Vector2.Zero, Size);

    internal static Matrix3x2 WorldToPixels => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, PixelWidth / 2f, PixelHeight / 2f);

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        var size = (Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        if (size == (PixelWidth, PixelHeight))
            return;

        (PixelWidth, PixelHeight) = size;
        SpriteCache.Clear();
        Loop.Running?.Scenes.FitWindow();
    }

    /// <summary>Pixels count from the window's top-left corner.</summary>
    public static Vector2 ToPixels(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToPixels);

    public static Vector2 ToWorld(Vector2 pixel) =>
        new Vector2(pixel.X - PixelWidth / 2f, PixelHeight / 2f - pixel.Y) / PixelsPerUnit;
}
