using Quillex.Widgets;

namespace Quillex.Tests.Widgets;

/// <summary>Puts widgets on the game's canvas, in place of what the screen showed, so that no button of the screen bears a widget's name.</summary>
internal static class Stage
{
    public static T Place<T>(this TestGame game, T element) where T : IElement
    {
        foreach (var shown in Scene.Active.Canvas.Children.Where(child => child.Layer != SortingLayers.Panels))
            shown.Hide();
        Scene.Active.Canvas.Add(element.OnLayer(SortingLayers.Panels));
        game.Wait(0.1f);
        return element;
    }

    /// <summary>The world point at these design pixels from the middle of the window.</summary>
    public static Vector2 Point(float x, float y = 0) => new Vector2(x, y) / Viewport.DesignPixelsPerUnit;
}
