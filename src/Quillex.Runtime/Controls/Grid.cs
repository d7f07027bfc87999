/*
 * Counts the active children, sizes the node to fit them and places each by its rank among them.
 * Running again every late frame closes the gaps of children that were switched off.
 */
namespace Quillex.Runtime.Controls;

/// <summary>Lays its node's active children out in rows of equal cells, and sizes the node around them.</summary>
public sealed class Grid(int columns, Vector2 cellSize) : Component
{
    public int Columns { get; set; } = columns;

    /// <summary>Includes the space between neighbours.</summary>
    public Vector2 CellSize { get; set; } = cellSize;

    public bool StartsAtRight { get; set; }

    public void Arrange()
    {
        var count = 0;
        for (var i = 0; i < Node.Children.Count; i++)
            count += Node.Children[i].Active ? 1 : 0;

        // Rounds the rows up: 5 children in 3 columns give 3 by 2 cells.
        var cells = new Vector2(Math.Min(Columns, count), (count + Columns - 1) / Columns);
        Node.Size = cells * CellSize;
        for (int i = 0, place = 0; i < Node.Children.Count; i++)
        {
            if (!Node.Children[i].Active)
                continue;

            // Place 4 of those is column 1, row 1, which lies (0, 0.5) cells from the centre; the
            // flipped Y puts it half a cell below.
            var fromCenter = (new Vector2(place % Columns, place++ / Columns) - (cells - Vector2.One) / 2) * CellSize;
            Node.Children[i].Position = fromCenter * new Vector2(StartsAtRight ? -1 : 1, -1);
        }
    }

    protected internal override void OnCreated() => Arrange();

    protected internal override void OnLateFrame() => Arrange();
}
