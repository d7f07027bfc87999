/*
 * Takes each listed mode as a guest through one fixed round: pause and continue, retry where the
 * button is offered, restart, and leave for the map. WaitForTurn follows the steps that start or
 * resume play, because the next press counts on a game that is ready for input.
 */
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;

namespace Quillex.Tests.Modes;

public sealed class ModeFlowTests
{
    [Theory]
    [InlineData("CaptureChess")]
    [InlineData("EatAll")]
    [InlineData("EatAll2")]
    [InlineData("EatAllBonus")]
    [InlineData("EatAllCandy")]
    [InlineData("EatAllSpace")]
    [InlineData("EatAllBalloon")]
    [InlineData("HitAllTargets")]
    [InlineData("HitAllTargetsBonus")]
    [InlineData("CollectPoints")]
    [InlineData("Maze")]
    [InlineData("DarkMaze")]
    public void A_mode_can_be_paused_retried_restarted_and_left(string mode)
    {
        using var game = TestGame.AsGuest();
        game.OpenMode(mode);
        game.WaitForTurn();
        Assert.Equal(mode, GameState.CurrentGameModeName);

        game.Press("pause");
        Assert.False(Game.AcceptsInput);
        game.Press("continue");
        game.WaitForTurn();

        // A mode that hides its retry button skips this step and still has to pass the restart
        // below.
        if (Game.Instance.retryButton.IsShown)
        {
            game.Press("retry");
            game.WaitForTurn();
        }

        game.Press("pause");
        game.Press("replay");
        game.WaitForTurn();
        Assert.Equal(mode, GameState.CurrentGameModeName);

        game.Press("pause");
        game.Press("levels");
        game.WaitForScene(Scenes.map);
    }
}
