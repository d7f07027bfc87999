using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Progress;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Flow;

/// <summary>A timed run: problem after problem until the clock runs out, with a star or a count for each.</summary>
public abstract class BlitzMode : GameMode
{
    public enum BlitzUIStyle
    {
        Stars,
        Counter,
    }

    /// <summary>The problems solved in this run.</summary>
    public int CompletedStages { get; protected set; }

    public bool IsEnded { get; private set; }

    protected override int FinalScore => CompletedStages;

    protected virtual BlitzUIStyle UIStyle => BlitzUIStyle.Stars;

    public virtual bool UsesTimer => true;

    /// <summary>The size of the empty board behind the countdown.</summary>
    protected virtual int FirstBoardSize => PositionNotation.SizeOf(Files.GetPosition(0));

    /// <summary>The position whose turn it is; after the package's last they begin again.</summary>
    protected int ProblemIndex => CompletedStages % Files.GetNumProblemsInPackage();

    public override void RestartLevel(bool isFinishedPosition)
    {
        while (Hud.blitzStars.StarCount > FinalScore)
            Hud.blitzStars.RemoveStar();
        BeginProblem(isRestart: true);
    }

    /// <summary>A sliding item touched the child's piece.</summary>
    public virtual void OnItemEaten(Piece piece, MovingItem item) { }

    public void SaveProgress() => RecordPackage(FinalScore);

    /// <summary>
    /// Stores the run's score as soon as it rises, whichever way the mode counts it, so that a run cut short by a
    /// kill keeps what the child was shown.
    /// </summary>
    public void KeepScore()
    {
        var saved = GameState.CurrentSave?.worlds.ElementAtOrDefault(GameState.CurrentWorld)?.packages.ElementAtOrDefault(GameState.CurrentPackage);
        if (!IsEnded && FinalScore > saved?.test)
            SaveProgress();
    }

    public void OnNextLevelClicked() => BeginProblem(isRestart: false);

    /// <summary>Returns at the countdown, if there is one; the first problem is created when that ends.</summary>
    protected override void OnStartMode() => Game.Run(async () =>
    {
        Hud.CleanBoard();
        Game.numMove = 0;
        Hud.puzzleDisplay.Hide();
        ShowScore();
        Board.UpdateBoardSize(FirstBoardSize);
        if (UsesTimer)
            await StartClock();
        BeginProblem(isRestart: false);
    });

    protected override void OnSuccess()
    {
        if (IsEnded)
            return;

        AddStar();
        CompletedStages++;
        Sounds.WinSound(isLast: false);
        BeginProblem(isRestart: false);
    }

    protected override void OnLose() => OnEnd();

    /// <summary>Sets up the next problem, or the current one again, and opens the input.</summary>
    protected abstract void CreateNextProblem(bool isRestart);

    protected virtual void AddStar() => Hud.blitzStars.AddStar();

    protected virtual void PlayVictorySound() => Sounds.Play(Sounds.winTestSound);

    protected virtual void ShowFinishedPanel(int score) => GameButtons.Instance.ShowBlitzFinishedPanel(score);

    /// <summary>Ends the run, once.</summary>
    protected void OnEnd()
    {
        if (IsEnded)
            return;

        IsEnded = true;
        Complete();
        Game.Halt();
        Hud.testTimer.Pause();
        SaveProgress();
        if (FinalScore <= 0)
        {
            GameButtons.Instance.LoseLoad(isDraw: false);
            return;
        }

        PlayVictorySound();
        ShowFinishedPanel(FinalScore);
    }

    private void BeginProblem(bool isRestart)
    {
        Game.BeginStage();
        CreateNextProblem(isRestart);
    }

    private void ShowScore()
    {
        Hud.blitzStars.ResetStars();
        Hud.blitzCounter.ResetCounter();
        (UIStyle == BlitzUIStyle.Stars ? Hud.blitzStars.Node : Hud.blitzCounter.Node).Show();
    }

    private async Task StartClock()
    {
        var seconds = Files.GetTime(0) is > 0 and var time ? time : Globals.TimeTrialSeconds;
        Hud.testTimer.ShowStatic(seconds.ToString(TestTimer.Format));
        if (Files.Instance.CurrentLevelProperties.IsBonus)
            await GetReady.Instance.StartCountdown();
        Hud.testTimer.Activate(seconds, OnEnd);
    }
}
