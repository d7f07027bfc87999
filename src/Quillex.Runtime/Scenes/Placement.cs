namespace Quillex.Runtime.Scenes;

/// <summary>What a node inherits on the way down the tree; drawing and hit testing both walk by it.</summary>
internal readonly record struct Placement(Matrix3x2 ToWorld, float Unit, float Opacity, int Layer, int Order, Box Clip)
{
    public static Placement Root => new(Matrix3x2.Identity, 1, 1, 0, 0, Viewport.Bounds);

    /// <summary>Greater lies on top; equal depths go by tree order.</summary>
    public long Depth => ((long)Layer << 32) + Order;

    public Placement Of(Node node) =>
        new(node.ToParent * ToWorld, Unit * node.Unit, Opacity * node.Opacity, node.Layer ?? Layer, node.Order ?? Order, Clip);

    public Placement Inside(Node node) => node.ClipsChildren ? this with { Clip = Clip.Intersect(node.Bounds.Transform(ToWorld)) } : this;
}
