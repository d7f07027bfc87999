namespace Quillex.Play.Guides;

/// <summary>How one kind of piece moves over the current board, without regard for check.</summary>
public interface IGuide
{
    List<(int X, int Y)> Create(int column, int row, string color);
}
