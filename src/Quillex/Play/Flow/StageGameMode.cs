using Quillex.Catalogue;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Flow;

/// <summary>A mode whose stages are single positions, each worth three stars, with the next button between them.</summary>
public abstract class StageGameMode : GameMode
{
    protected override void OnSuccess()
    {
        base.OnSuccess();
        CloseInput();
        RecordLevel(Globals.MaxLevelStars);
        Sounds.WinSound(IsLastStageDone);
        if (IsLastStageDone)
            Celebrate();
        else
            AdvanceAfter(Globals.DelayAfterFinishPosition);
    }

    /// <summary>A stage that is lost after a third of its goal still earns stars, counts, and lets the package go on.</summary>
    protected static void LoseWith(int done, int goal)
    {
        Game.numStars = goal > 0 ? Globals.CalculateStars((float)done / goal) : 0;
        if (Game.numStars == 0)
        {
            FailAfter(Globals.DelayAfterFinishPosition);
            return;
        }

        Game.CountStage();
        RecordLevel(Game.numStars);
        if (IsLastStageDone)
            RecordPackage(Game.numStars);
        AdvanceAfter(Globals.DelayAfterFinishPosition);
    }
}
