using Quillex.Play.Boards;

namespace Quillex.Play.Guides;

/// <summary>The two ways of getting somewhere that the pieces share: single steps, and rays.</summary>
internal static class Reach
{
    public static List<(int X, int Y)> Steps(int x, int y, string color, params (int X, int Y)[] offsets) =>
        [.. offsets.Select(offset => (X: x + offset.X, Y: y + offset.Y)).Where(cell => CanEnter(cell.X, cell.Y, color))];

    /// <summary>A ray ends before a friend, and on an enemy.</summary>
    public static List<(int X, int Y)> Rays(int x, int y, string color, params (int X, int Y)[] directions)
    {
        List<(int, int)> cells = [];
        foreach (var (dx, dy) in directions)
        {
            for (var (cellX, cellY) = (x + dx, y + dy); CanEnter(cellX, cellY, color); (cellX, cellY) = (cellX + dx, cellY + dy))
            {
                cells.Add((cellX, cellY));
                if (!Board.CellIsFree(cellX, cellY))
                    break;
            }
        }

        return cells;
    }

    private static bool CanEnter(int x, int y, string color) => Board.CellIsFree(x, y) || Board.CellCanBeEaten(x, y, color);
}
