/*
 * Runs each mode through the same course from a position of its own: a first move, a pause in
 * which neither pieces nor clock may change, a restart that brings back the starting placement,
 * and the way out to the map. The start is noted before the first move, since the restart is
 * measured against it.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Modes;

/// <summary>What every one of the memory, drill and editor modes allows at any moment: a pause, a new start, and leaving.</summary>
public sealed class TeachingModeFlowTests
{
    [Theory]
    [InlineData("MemoryGame", "4/4/4/4", null)]
    [InlineData("Coordinates", "8/8/8/8/8/8/8/8", "g1f3")]
    [InlineData("FillUpSpaces", "3/3/K2", "a1b2")]
    [InlineData("ArrangePieces", "8/8/8/8/R7/8/PPPPPPPP/1NBQKBNR", "a4a5")]
    [InlineData("ArrangePiecesNoTimer", "8/8/8/8/R7/8/PPPPPPPP/1NBQKBNR", "a4c6")]
    [InlineData("BoardSetup", "4/4/1p2/k2K", "d1d3")]
    public void The_mode_stands_still_when_paused_starts_afresh_and_can_be_left(string mode, string position, string? move)
    {
        using var game = WithPackage(new Level { mode = mode, position = position, time = 30 });
        game.WaitForTurn();
        var start = game.Placement;
        // The memory game is given no piece to move and passes null.
        if (move is not null)
            game.Play(move);

        game.Press("pause");
        var (placement, timeLeft) = (game.Placement, Game.Instance.testTimer.TimeLeft);
        // Long enough for a clock of 30 that had not stopped to show it.
        game.Wait(1.5f);
        Assert.False(Game.AcceptsInput);
        Assert.Equal((placement, timeLeft), (game.Placement, Game.Instance.testTimer.TimeLeft));

        game.Press("continue");
        game.WaitForTurn();
        game.Press("pause");
        game.Press("replay");
        game.WaitForTurn();
        game.AssertBoard(start);
        Assert.Equal(0, Game.numMistakes);

        game.Press("pause");
        game.Press("levels");
        game.WaitForScene(Scenes.map);
    }
}
