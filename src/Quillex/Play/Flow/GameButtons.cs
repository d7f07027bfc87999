using Quillex.Catalogue;
using Quillex.Progress;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Flow;

/// <summary>What the level's buttons do, and the step from one stage to the next.</summary>
public sealed partial class GameButtons : Singleton<GameButtons>
{
    public Node levelPaused = null!;

    private TaskCompletionSource? _nextButtonTask, _replayButtonTask;

    /// <summary>The account client listens here.</summary>
    public event Action? SignOutRequested;

    private static GameMode Mode => GameState.CurrentGameMode;

    /// <summary>The editor is chosen from the courses, and has no map of its own.</summary>
    public static bool IsBoardEditor => GameState.CurrentWorld == Globals.BoardSetupWorldIndex;

    /// <summary>A timed run has no last stage; it ends by itself.</summary>
    private static bool IsPackageFinished => !GameState.IsTest && (
        GameState.StageIndex >= GameState.TotalStages
        || GameState.CurrentLevel + 1 >= Files.GetNumProblemsInPackage()
        || GameState.CurrentGameModeName == ModeNames.PlayChess);

    /// <summary>Offers the next button, and on its press starts the next stage or ends the package.</summary>
    public void AdvanceToNextLevel() => Game.Run(async () =>
    {
        RecordFinishedPackage();
        await WaitForNextButtonClick();
        if (IsPackageFinished)
        {
            ExitToMap();
        }
        else if (Mode is BlitzMode run)
        {
            run.OnNextLevelClicked();
        }
        else
        {
            GameState.CurrentLevel++;
            Game.Instance.StartCurrentGameMode(isFromPackageStart: false);
        }
    });

    /// <summary>
    /// Stores the package's stars once its last stage is won, so that leaving by any button, or the game being
    /// killed, loses nothing while the child waits for the next button.
    /// </summary>
    public static void RecordFinishedPackage()
    {
        if (IsPackageFinished)
            CurrentUser.Record.CompletedPackage(GameState.CurrentWorld, GameState.CurrentPackage, Game.numStars);
    }

    /// <summary>Shows the next button and ends with its press. Anything that replaces the stage cancels the wait.</summary>
    public Task WaitForNextButtonClick()
    {
        Game.Instance.nextButton.Show();
        return (_nextButtonTask = new TaskCompletionSource()).Task;
    }

    /// <summary>Ends with the next press of the replay button, which restarts the stage by itself.</summary>
    public Task WaitForReplayButtonClick() => (_replayButtonTask ??= new TaskCompletionSource()).Task;

    public void NextButtonClick()
    {
        var waiting = _nextButtonTask;
        _nextButtonTask = null;
        if (waiting is null)
            AppLogger.LogError("Next button click called without task being set");
        waiting?.SetResult();
    }

    /// <summary>Retries the stage; once the package or the run is over, it starts the package again.</summary>
    public void GameReplayButton()
    {
        var replay = _replayButtonTask;
        _replayButtonTask = null;
        replay?.SetResult();
        if ((_nextButtonTask is not null && IsPackageFinished) || Mode is BlitzMode { IsEnded: true })
        {
            CompleteReplayButton();
            return;
        }

        Sounds.UIClick();
        Game.Instance.RestartCurrentLevel();
    }

    public void HelpButton()
    {
        if (Game.Paused)
            return;

        Sounds.UIClick();
        Game.Instance.LoadInstructions();
    }

    public void ExitButton()
    {
        if (GameState.CurrentWorld is not (Globals.DebugWorldIndex or Globals.BoardSetupWorldIndex))
        {
            PauseLevelsButton();
            return;
        }

        Sounds.UIClick();
        (Mode as BlitzMode)?.SaveProgress();
        Scene.Load(Scenes.courses);
    }

    public void PauseLoad()
    {
        Sounds.UIClick();
        levelPaused.Show();
    }

    public void PauseClose() => levelPaused.Hide();

    public void PauseContinueButton()
    {
        Sounds.UIClick();
        PauseClose();
    }

    public void PauseReplayButton()
    {
        PauseClose();
        CompleteReplayButton();
    }

    /// <summary>Leaves the level for its map; the editor has no map, and leads back to the courses, as its exit button does.</summary>
    public void PauseLevelsButton()
    {
        if (IsBoardEditor)
        {
            ExitButton();
            return;
        }

        (Mode as BlitzMode)?.SaveProgress();
        Mode.Exit();
        ExitToMap();
    }

    public void PauseSignOutButton()
    {
        Sounds.UIClick();
        (Mode as BlitzMode)?.SaveProgress();
        SignOutRequested?.Invoke();
    }

    /// <summary>Withdraws the next and replay waits and the promotion choice; whoever waited for them is cancelled.</summary>
    public void DropPendingChoices()
    {
        var (next, replay, promotion) = (_nextButtonTask, _replayButtonTask, _promotionTaskSource);
        (_nextButtonTask, _replayButtonTask, _promotionTaskSource) = (null, null, null);
        next?.SetCanceled();
        replay?.SetCanceled();
        promotion?.SetCanceled();
        Game.Instance.nextButton.Hide();
        promotionPanel.Hide();
    }

    protected override void OnFrame()
    {
        // Escape belongs to the settings or to a message while one of them covers the level.
        var isCoveredByAnother = PausesGame.ShownCount > (levelPaused.Active ? 1 : 0);
        if (isCoveredByAnother || !Keyboard.Take(Key.Escape))
            return;

        if (levelPaused.Active)
            PauseClose();
        else
            PauseLoad();
    }

    private static void ExitToMap()
    {
        Sounds.UIClick();
        Scene.Load(Scenes.map);
    }
}
