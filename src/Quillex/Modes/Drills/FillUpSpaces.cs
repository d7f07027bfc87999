using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Drills;

/// <summary>One piece walks the board by its own moves, and every square it leaves turns to water; the score is the squares covered.</summary>
public sealed class FillUpSpaces : BlitzMode
{
    public const string Water = "Tile_Water";

    private const float DELAY_UNTIL_LOSE_SOUND = 0.5f, DELAY_UNTIL_GAME_OVER = 3;

    private int _totalStepsTaken, _maxStepsAvailable;
    private bool _isGameOver;

    protected override int FinalScore => _totalStepsTaken;

    protected override BlitzUIStyle UIStyle => BlitzUIStyle.Counter;

    public override bool UsesTimer => false;

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.helpButton.Hide();
    }

    /// <summary>The walk begins again, with its starting square counted.</summary>
    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        (_maxStepsAvailable, _totalStepsTaken, _isGameOver) = (Board.BoardSize * Board.BoardSize, 1, false);
        Hud.blitzCounter.SetCounter(_totalStepsTaken);
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        Collect(newX, newY);
        var (oldX, oldY) = (piece.x, piece.y);
        await MoveAndPromote(piece, newX, newY);
        Board.AddItem(oldX, oldY, Water, Sides.White);
        _totalStepsTaken++;
        Hud.blitzCounter.AddToCounter();

        if (_totalStepsTaken < _maxStepsAvailable)
        {
            CheckForGameOver(piece);
            return;
        }

        Sounds.WinSound(isLast: true);
        GameOver();
    }

    /// <summary>The drill ends on its score, without the run's victory clip.</summary>
    protected override void PlayVictorySound() { }

    protected override void ShowFinishedPanel(int score)
    {
        var panel = GameButtons.Instance.blitzFinishedPanel;
        panel.Show(score, _maxStepsAvailable);
        panel.ToggleHideButtonVisibility(true);
    }

    /// <summary>A piece with nowhere left to go ends the walk.</summary>
    public static void CheckForGameOver(Piece piece)
    {
        if (GameState.CurrentGameMode is not FillUpSpaces { _isGameOver: false } walk)
            return;

        Guide.CreateGuide(piece);
        var moves = Guide.NumOfAvailableActions;
        Guide.CleanGuide();
        if (moves > 0)
            return;

        Game.Run(async () =>
        {
            walk.GameOver();
            await Wait(DELAY_UNTIL_LOSE_SOUND);
            Sounds.Play(Sounds.soundLastSecond);
        });
    }

    /// <summary>
    /// The board is left to be looked at for a moment before the score is shown. A walk ends on its score, full
    /// board or not, so it is reported once, as a finished run, and never as a lost level as well.
    /// </summary>
    private void GameOver()
    {
        _isGameOver = true;
        CloseInput();
        After(DELAY_UNTIL_GAME_OVER + (_totalStepsTaken < _maxStepsAvailable ? DELAY_UNTIL_LOSE_SOUND : 0), OnEnd);
    }
}
