namespace Quillex.Runtime.Scenes;

/// <summary>
/// The window's pixels, and how the world maps onto them. From 4:3 to 12:5 the view fills the window, 10 units
/// high and as wide as the window allows. A narrower window, a phone held upright or a window dragged
/// tall, shows the game as a 4:3 card across its middle, and a still wider one as a 12:5 card; a background is
/// drawn around the card, so that no layout has to cope with a shape it was not written for.
/// </summary>
public static class Viewport
{
    public const float DesignPixelsPerUnit = 108;

    /// <summary>What is always visible; a wider window shows more at the sides.</summary>
    private static readonly Vector2 SmallestView = new(40f / 3, 10);

    private const float WidestShape = 12f / 5;

    public static int PixelWidth { get; private set; } = 1280;

    public static int PixelHeight { get; private set; } = 720;

    public static float PixelsPerUnit => Math.Min(PixelWidth / SmallestView.X, PixelHeight / SmallestView.Y);

    /// <summary>The visible part of the world, in world units: the card's size.</summary>
    public static Vector2 Size => new Vector2(Math.Min(PixelWidth / PixelsPerUnit, SmallestView.Y * WidestShape), SmallestView.Y);

    public static Box Bounds => Box.Around(Vector2.Zero, Size);

    /// <summary>Where the game is drawn, in pixels from the window's top-left corner; the window itself for most shapes.</summary>
    public static Box Card => Bounds.Transform(WorldToPixels);

    /// <summary>Whether the window shows a background around the card.</summary>
    public static bool HasSurround => Card.Width < PixelWidth - 0.5f || Card.Height < PixelHeight - 0.5f;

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
