namespace Quillex.Play.Guides;

/// <summary>Along the row and the column.</summary>
public sealed class RookGuide : IGuide
{
    public List<(int X, int Y)> Create(int column, int row, string color) => Reach.Rays(column, row, color, (-1, 0), (1, 0), (0, -1), (0, 1));
}
