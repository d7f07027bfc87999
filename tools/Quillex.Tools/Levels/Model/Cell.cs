namespace Quillex.Tools.Levels.Model;

/// <summary>A square: its column from the left and its row from the top.</summary>
public readonly record struct Cell(int X, int Y)
{
    public Cell Plus(int dx, int dy) => new(X + dx, Y + dy);

    /// <summary>The neighbour in the direction that leads from one cell to another.</summary>
    public Cell Onward(Cell from, Cell to) => Plus(Math.Sign(to.X - from.X), Math.Sign(to.Y - from.Y));

    public string Name(int boardSize) => $"{(char)('a' + X)}{boardSize - Y}";
}
