namespace Quillex.Play.Guides;

/// <summary>Two one way and one the other, over whatever stands between.</summary>
public sealed class KnightGuide : IGuide
{
    public List<(int X, int Y)> Create(int column, int row, string color) =>
        Reach.Steps(column, row, color, (1, 2), (1, -2), (-1, 2), (-1, -2), (2, 1), (2, -1), (-2, 1), (-2, -1));
}
