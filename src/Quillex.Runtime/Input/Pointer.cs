namespace Quillex.Runtime.Input;

/// <summary>The mouse, or the first finger.</summary>
public static class Pointer
{
    /// <summary>Where the pointer is while it is not over the window.</summary>
    public static readonly Vector2 Nowhere = new(-1000, -1000);

    static Pointer() => Statics.ResetOnStart(() => (Position, IsDown, WasPressed, WasReleased) = (Nowhere, false, false, false));

    /// <summary>In world units.</summary>
    public static Vector2 Position { get; internal set; }

    public static bool IsDown { get; internal set; }

    /// <summary>Whether it went down in this frame.</summary>
    public static bool WasPressed { get; internal set; }

    public static bool WasReleased { get; internal set; }

    /// <summary>The topmost node that catches the pointer at a point of the world.</summary>
    public static Node? HitTest(Vector2 point)
    {
        (Node? Node, long Depth) top = (null, long.MinValue);
        Search(Scene.Active.World, Placement.Root, point, ref top);
        Search(Scene.Persistent.World, Placement.Root, point, ref top);
        return top.Node;
    }

    private static void Search(Node node, in Placement parent, Vector2 point, ref (Node? Node, long Depth) top)
    {
        if (!node.IsShown || !parent.Clip.Contains(point))
            return;

        var placement = parent.Of(node);
        if (node.BlocksPointer && placement.Depth >= top.Depth && Matrix3x2.Invert(placement.ToWorld, out var toLocal)
            && node.Bounds.Contains(Vector2.Transform(point, toLocal)))
            top = (node, placement.Depth);

        var inside = placement.Inside(node);
        for (var i = 0; i < node.Children.Count; i++)
            Search(node.Children[i], inside, point, ref top);
    }
}
