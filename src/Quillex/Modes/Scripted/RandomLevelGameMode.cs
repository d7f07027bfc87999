/*
 * Runs a package as a series of stages: OnStartMode draws one position per stage into
 * LevelIndices, and CreateRandomProblem hands the current one to the subclass's CreateProblem.
 * OnSuccess then either ends the run through Win or waits and starts the next stage.
 * GameState.StageIndex picks the entry, and GameState.CurrentLevel holds the position being
 * played.
 */
using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Scripted;

/// <summary>A run of stages drawn from across a package, with the next button or a short pause between them.</summary>
public abstract class RandomLevelGameMode(int numberOfStages, int delayAfterLevelSuccessMs, bool shouldUseNextButton) : GameMode
{
    private const float ResultDelay = 2;

    /// <summary>For each stage, the package's position that it plays.</summary>
    protected int[] LevelIndices { get; private set; } = [];

    /// <summary>
    /// A subclass that changes this must do so before base.OnStartMode, which sizes LevelIndices
    /// from it: Puzzles lowers 10 to 4 for a package of four positions.
    /// </summary>
    protected int NumberOfStages { get; set; } = numberOfStages;

    protected int DelayAfterLevelSuccessMs => delayAfterLevelSuccessMs;

    protected bool ShouldUseNextButton => shouldUseNextButton;

    public override void RestartLevel(bool isFinishedPosition)
    {
        Hud.retryButton.Hide();
        CreateProblem(GameState.CurrentLevel);
    }

    protected abstract void CreateProblem(int levelIndex);

    protected override void OnStartMode()
    {
        GameState.TotalStages = NumberOfStages;
        LevelIndices = LevelManager.CreateRandomLevelSpread(NumberOfStages, Files.GetNumProblemsInPackage())
            ?? throw new UnplayableLevelException("the package has too few positions");

        // Coming back from the demonstration, the run goes on where it was.
        if (GameState.StageIndex > 0)
            LevelIndices[GameState.StageIndex] = GameState.CurrentLevel;
        CreateRandomProblem();
    }

    protected override void OnSuccess() => Game.Run(async () =>
    {
        CloseInput();
        base.OnSuccess();
        Sounds.WinSound(IsLastStageDone);
        if (IsLastStageDone)
        {
            Win();
            return;
        }

        // The float divisor keeps fractions of a second: 1500 ms waits 1.5 s, where integer
        // division would give 1.
        await (ShouldUseNextButton ? WaitForNextButtonClick() : Wait(DelayAfterLevelSuccessMs / 1000f).Task);
        CreateRandomProblem();
    });

    protected override void OnLose()
    {
        Game.numStars = 0;
        FailAfter(ResultDelay);
    }

    private static async Task WaitForNextButtonClick()
    {
        Hud.retryButton.Show();
        await GameButtons.Instance.WaitForNextButtonClick();
        Hud.retryButton.Hide();
    }

    private void CreateRandomProblem()
    {
        Game.BeginStage();
        // CurrentLevel is stored as well as passed on, so that RestartLevel can set up the same
        // position without drawing again.
        CreateProblem(GameState.CurrentLevel = LevelIndices[GameState.StageIndex]);
    }

    private void Win()
    {
        // With the next button the run only celebrates; without it, the result is recorded and the
        // cleared panel follows after ResultDelay.
        if (ShouldUseNextButton)
        {
            Celebrate();
            return;
        }

        Complete();
        RecordPackage(Game.numStars);
        After(ResultDelay, () => GameButtons.Instance.ShowLevelClearedPanel(Game.numStars, $"level cleared{Game.numStars}", false));
    }
}
