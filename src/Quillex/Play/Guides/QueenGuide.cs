namespace Quillex.Play.Guides;

/// <summary>As a bishop and as a rook.</summary>
public sealed class QueenGuide : IGuide
{
    public List<(int X, int Y)> Create(int column, int row, string color) =>
        [.. new BishopGuide().Create(column, row, color), .. new RookGuide().Create(column, row, color)];
}
