/*
 * Watches the stage index and total in GameState each late frame and eases the bar when either
 * differs from what was last shown, so no caller has to report progress.
 */
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>How many of the package's stages are done.</summary>
public sealed class LevelProgressBar : Component
{
    public const float TransitionTime = 0.5f;

    private readonly ProgressBar fillImage = Ui.ProgressBar(HudPlate.Width - 24, 44);
    private readonly Label progressText = Ui.Words("", 26);
    private (int Done, int Total) _shown;

    public LevelProgressBar() => this.OnPlate(74).With(fillImage.At(0, 3).With(progressText.Fill()));

    protected override void OnLateFrame()
    {
        if (_shown != (GameState.StageIndex, GameState.TotalStages))
            EaseTo(GameState.StageIndex, GameState.TotalStages);
    }

    private void EaseTo(int done, int total)
    {
        // The first change is applied with zero duration instead of sliding up from empty. Max
        // keeps a total of 0 from dividing by zero.
        var (source, target, isFirst) = (fillImage.Fraction, (float)done / Math.Max(total, 1), _shown == default);
        // Recorded before the tween ends, otherwise each frame would start it again.
        _shown = (done, total);
        this.Tween(nameof(fillImage), isFirst ? 0 : TransitionTime, Ease.Smooth, t => fillImage.Fraction = float.Lerp(source, target, t))
            .Then(() => progressText.Text = $"{done} / {total}");
    }
}
