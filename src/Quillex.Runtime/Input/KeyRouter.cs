/*
 * Gathers the key handlers on shown nodes of both scenes, then offers the stroke from the greatest
 * depth down until one uses it; Keyboard.Press records only strokes for which the answer is false.
 */
namespace Quillex.Runtime.Input;

/// <summary>Offers a key stroke to the running key handlers, from the front of the screen to the back.</summary>
internal static class KeyRouter
{
    public static bool Offer(KeyStroke stroke)
    {
        List<(Component Handler, long Depth)> handlers = [];
        Collect(Scene.Active.World, Placement.Root, handlers);
        Collect(Scene.Persistent.World, Placement.Root, handlers);

        var isUsed = false;
        // The sort is stable, so reversing it puts the last collected of equal depths first, and
        // the persistent scene before the active one.
        foreach (var (handler, _) in handlers.OrderBy(entry => entry.Depth).Reverse())
        {
            if (handler.IsRunning && !isUsed)
                Log.Guard((IKeyHandler)handler, offered => isUsed = offered.OnKey(stroke));
        }

        return isUsed;
    }

    private static void Collect(Node node, in Placement parent, List<(Component, long)> handlers)
    {
        if (!node.IsShown)
            return;

        var placement = parent.Of(node);
        foreach (var handler in node.Components.Where(component => component is IKeyHandler))
            handlers.Add((handler, placement.Depth));
        foreach (var child in node.Children)
            Collect(child, placement, handlers);
    }
}
