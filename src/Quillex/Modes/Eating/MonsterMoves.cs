using Quillex.Play.Boards;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Eating;

/// <summary>What the monsters of the eat-all modes do when the child has moved: some walk a step, some breed.</summary>
public static class MonsterMoves
{
    /// <summary>In world units a second.</summary>
    public const float WalkSpeed = 2.5f;

    /// <summary>The free cells around a monster, or anything else on a cell, column by column.</summary>
    public static List<(int X, int Y)> Candidates(CellObject standing) =>
        [.. Board.NeighborsOf(standing.x, standing.y).Where(cell => Board.CellIsFree(cell.X, cell.Y))];

    /// <summary>A step to any free cell around it. The grid takes the new cell at once; the walk is not awaited.</summary>
    public static void Walk(CellObject walker)
    {
        if (Candidates(walker) is not [_, ..] cells)
            return;

        var (x, y) = cells.Random();
        walker.MoveToCellAnimated(x, y, WalkSpeed).Forget();
    }

    /// <summary>
    /// A young one of the same kind on a free cell around it. The draw leaves out the last of several cells,
    /// so that a crowded monster spreads towards the board's top-left.
    /// </summary>
    /// <returns>Whether one was born.</returns>
    public static bool Breed(Monster monster)
    {
        if (Candidates(monster) is not [_, ..] cells)
            return false;

        var (x, y) = cells[Chance.Range(0, cells.Count - 1)];
        Board.AddMonster(x, y, monster.index, monster.assetKey, monster.color);
        Sounds.Play(Sounds.piecePlaceSound);
        return true;
    }

    /// <summary>One chance in three.</summary>
    public static bool ChanceToBreed() => Chance.Range(1, 4) == 1;
}
