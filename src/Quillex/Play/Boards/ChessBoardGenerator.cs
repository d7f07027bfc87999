/*
 * Paints a square grid in two alternating colours over the node's bounds. GenerateBoard only
 * stores the size and colours, and Draw reads them when it paints.
 */
namespace Quillex.Play.Boards;

/// <summary>Draws a checkerboard over its node, with a dark square at the bottom left.</summary>
public sealed class ChessBoardGenerator : Graphic
{
    private (int Size, Color Light, Color Dark) _board;

    public void GenerateBoard(int size, Color light, Color dark) => _board = (Math.Max(size, 1), light, dark);

    protected override void Draw(Painter painter)
    {
        var (size, light, dark) = _board;
        var (origin, cell) = (Node.Bounds.Min, Node.Size / size);
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var corner = new Vector2(column, row);
                // Row 0, column 0 starts at Bounds.Min and has an even sum, hence dark.
                painter.Fill(new Box(origin + corner * cell, origin + (corner + Vector2.One) * cell), 0, (row + column) % 2 == 0 ? dark : light);
            }
        }
    }
}
