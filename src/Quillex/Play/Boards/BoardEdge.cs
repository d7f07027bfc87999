namespace Quillex.Play.Boards;

/// <summary>
/// A side panel: it spans from the window's edge to the board's, and enlarges its columns where there is room. The
/// columns stand one above the other, pinned to its top and bottom; when what they show would make them meet, they
/// all grow smaller instead.
/// </summary>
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
        var unit = Math.Min((Node.Size.X - Gutter) / ColumnWidth, LargestColumnScale);
        var shown = columns.Where(column => column.Active).ToList();
        var height = shown.Sum(column => column.Size.Y);
        if (height > 0)
        {
            var room = Node.Size.Y - shown.Sum(column => Math.Abs(column.Position.Y)) - Gutter * (shown.Count - 1);
            unit = Math.Min(unit, room / height);
        }

        foreach (var column in columns)
            column.Unit = unit;
    }
}
