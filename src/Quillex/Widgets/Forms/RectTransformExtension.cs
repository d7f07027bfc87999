namespace Quillex.Widgets.Forms;

/// <summary>Measures nodes on the screen.</summary>
public static class RectTransformExtension
{
    /// <summary>In pixels from the window's top-left corner.</summary>
    public static Box GetScreenRect(this Node node)
    {
        var world = node.WorldBounds;
        return Box.Around(Viewport.ToPixels(world.Center), world.Size * Viewport.PixelsPerUnit);
    }
}
