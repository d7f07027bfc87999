/*
 * Turns the engine's last reported state into an ending. EndGame is called after the child's move
 * and again after the computer's, and branches on that state to a win, a draw or a loss. Each
 * ending closes input and records its stars before it schedules what follows: a win advances,
 * while a draw and a loss both go through FailAfter.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
using Quillex.Play.Boards;
using Quillex.Play.Hud;
using Quillex.Widgets.Feedback;
using GameResult = Frostline.GameResult;

namespace Quillex.Modes.WholeGames;

// The three ways a game ends.
public sealed partial class PlayChess
{
    private const float SecondsBeforeNext = 2, SecondsBeforeResult = 0.5f;

    /// <summary>Ends the game by the engine's last word; while the game goes on, nothing happens.</summary>
    public void EndGame()
    {
        if (_state == GameResult.None || _isEnded)
            return;

        // Set before the refresh, because CanStepTimeline reads it: undo and redo go dead at once,
        // and ShowComputerMove leaves the pieces inactive when the computer's move ended the game.
        _isEnded = true;
        PlayChessUIController.Current?.Refresh();
        if (PieceAndMonster.Instance.Node.IsShown)
            PieceAndMonster.Instance.FinishMonster();
        switch (_state)
        {
            case GameResult.WhiteWon:
                Complete();
                Success();
                break;
            case GameResult.Draw:
                AnalyticsTracker.TrackLevelFail();
                Draw();
                break;
            case GameResult.BlackWon:
                Lose();
                break;
        }
    }

    public void Draw()
    {
        CloseInput();
        RecordLevel(stars: 2);
        FailAfter(SecondsBeforeResult, isDraw: true);
    }

    protected override void OnSuccess()
    {
        base.OnSuccess();
        CloseInput();
        Board.ExplodeAll(Sides.Black);
        Sounds.WinSound(isLast: true);
        RecordLevel(Globals.MaxLevelStars);
        Hud.UpdateAll();
        Hud.levelCompletePanel.Show("You Won!");
        PlayChessUIController.Current?.HideTimeline();
        AdvanceAfter(SecondsBeforeNext);
    }

    protected override void OnLose()
    {
        CloseInput();
        Board.ExplodeAll(Sides.White);
        RecordLevel(stars: 1);
        FailAfter(SecondsBeforeResult);
    }
}
