namespace Quillex.Runtime.Controls;

/// <summary>
/// Lines up its node's active children, centred, in a row or a column, and sizes the node around them.
/// Children that stretch over the node are its background and stay where they are.
/// </summary>
public sealed class Stack(bool isRow, float spacing) : Component
{
    public Vector2 Padding { get; init; }

    /// <summary>Runs a row from right to left, or a column from the bottom up.</summary>
    public bool IsReversed { get; set; }

    /// <summary>
    /// The most the stack may reach along its line, in its parent's units. A longer one first closes its gaps up to
    /// half their width, and only then is drawn smaller to keep to it, so that a line shown in a full form leaves the
    /// form as wide as it was. Without one, it grows as long as its children make it.
    /// </summary>
    public float Room { get; set; }

    public void Arrange()
    {
        var (length, breadth, gaps) = (0f, 0f, -1);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is var child && IsLinedUp(child))
            {
                child.Get<Stack>()?.Arrange();
                (length, gaps) = (length + Along(child.Size), gaps + 1);
                breadth = Math.Max(breadth, isRow ? child.Size.Y : child.Size.X);
            }
        }

        var gap = spacing;
        if (Room > 0 && gaps > 0 && length + gaps * gap + Along(Padding * 2) > Room)
            gap = Math.Max(spacing / 2, (Room - length - Along(Padding * 2)) / gaps);
        length += Math.Max(gaps, 0) * gap;
        Node.Size = (isRow ? new Vector2(length, breadth) : new Vector2(breadth, length)) + Padding * 2;
        if (Room > 0)
            Node.Unit = Math.Min(1, Room / Along(Node.Size));

        var direction = (isRow ? Vector2.UnitX : -Vector2.UnitY) * (IsReversed ? -1 : 1);
        var next = -length / 2;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is var child && IsLinedUp(child))
            {
                child.Position = direction * (next + Along(child.Size) / 2) - child.Bounds.Center;
                next += Along(child.Size) + gap;
            }
        }
    }

    protected internal override void OnCreated() => Arrange();

    protected internal override void OnLateFrame() => Arrange();

    private static bool IsLinedUp(Node child) => child.Active && child.AnchorMin == Anchor.Center && child.AnchorMax == Anchor.Center;

    private float Along(Vector2 size) => isRow ? size.X : size.Y;
}
