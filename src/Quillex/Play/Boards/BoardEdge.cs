namespace Quillex.Play.Boards;

/// <summary>A side panel: it spans from the window's edge to the board's, and enlarges its columns where there is room.</summary>
public sealed class BoardEdge(Node boardArea, bool isRight, params Node[] columns) : Component
{
    /// <summary>The width that a column is laid out for; it just fits beside the board in a 4:3 window.</summary>
    public const float ColumnWidth = 204;

    private const float LargestColumnScale = 1.45f, Gutter = 16;

    public bool IsRight => isRight;

    protected override void OnCreated()
    {
        this.Pin(isRight ? Anchor.Right : Anchor.Left).With(columns);
        Fit();
    }

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var window = Node.Parent!.Size;
        Node.Size = new Vector2((window.X - boardArea.Size.X) / 2, window.Y);
        foreach (var column in columns)
            column.Unit = Math.Min((Node.Size.X - Gutter) / ColumnWidth, LargestColumnScale);
    }
}
