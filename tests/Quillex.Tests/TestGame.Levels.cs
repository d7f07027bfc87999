using Quillex.Catalogue;

namespace Quillex.Tests;

/// <summary>Games that open on a package of the test's own, in the place of the first world's first.</summary>
public sealed partial class TestGame
{
    public static Level Puzzle(string position, string moves, string mode = "Puzzles") => new() { mode = mode, position = position, moves = moves };

    public static Level Stage(string mode, string position) => new() { mode = mode, position = position };

    public static TestGame WithPackage(params Level[] positions) => AsGuest().Open(positions);

    /// <param name="isBonus">Whether a timed run begins with its countdown.</param>
    public TestGame Open(Level[] positions, bool isBonus = false, Level? demonstration = null, int world = 0)
    {
        Files.Levels[world][0] = positions;
        Files.InstructionLevels[world][0] = demonstration ?? new Level();
        Files.Instance.Worlds[world].GameLevels[0] = new GameLevelProperties(isBonus);
        OpenLevel(world, 0, withDemonstration: true);
        return this;
    }

    /// <summary>Once the animations have ended, both the grid and the picture are this placement.</summary>
    public void AssertBoard(string placement)
    {
        WaitUntil(() => IsBoardAtRest);
        Assert.Equal(placement, Placement);
        Assert.Empty(BoardMismatches());
    }
}
