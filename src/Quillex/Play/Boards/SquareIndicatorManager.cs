namespace Quillex.Play.Boards;

/// <summary>The coloured square markers that modes set; each cell's marker is made once and kept.</summary>
public sealed class SquareIndicatorManager : Singleton<SquareIndicatorManager>
{
    /// <summary>A square where something is wrong.</summary>
    public static readonly Color Danger = new(0.81f, 0.37f, 0.37f);

    private readonly SquareIndicator?[,] _squareGrid = new SquareIndicator?[Board.GridSize, Board.GridSize];

    public bool IsSet(int x, int y) => _squareGrid[x, y] is { Node.Active: true };

    public void Set(int x, int y, Color color)
    {
        var square = _squareGrid[x, y] ??= Node.Add(new SquareIndicator());
        square.Set(x, y);
        square.SetColor(color);
    }

    public void Unset(int x, int y) => _squareGrid[x, y]?.Unset();

    public void ClearAll()
    {
        foreach (var square in _squareGrid)
            square?.Unset();
    }
}
