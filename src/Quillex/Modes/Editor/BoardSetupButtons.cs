/*
 * Lays three buttons in a row and lets the owning mode attach its actions to them; the component
 * decides nothing about what a click does, and drops the actions when it is destroyed.
 */
using Quillex.Widgets;

namespace Quillex.Modes.Editor;

/// <summary>The editor's buttons: the level's position again, and an empty board.</summary>
public sealed class BoardSetupButtons : Component
{
    private const float ButtonSide = 96;

    private readonly Button restartButton = Ui.IconButton(Icons.Retry, Palette.Warm, null, ButtonSide).Named("restart");
    private readonly Button clearButton = Ui.IconButton(Icons.Trash, Palette.Danger, null, ButtonSide).Named("clear");

    // Playing the set-up position is not offered, so the button is never shown.
    private readonly Button playButton = Ui.IconButton(Icons.Play, Palette.Go, null, ButtonSide).Named("play").Hidden();

    public BoardSetupButtons()
    {
        var row = Ui.Row(12, restartButton, clearButton, playButton);
        // Takes its size from the finished row, so the row has to be built first.
        this.Sized(row.Node.Size.X, row.Node.Size.Y).With(row);
    }

    public Button RestartButton => restartButton;

    public Button ClearButton => clearButton;

    public Button PlayButton => playButton;

    /// <summary>
    /// Adds to the handlers already there, so attaching the same action twice runs it twice for one
    /// click.
    /// </summary>
    public void OnRestartButtonClick(Action action) => restartButton.Clicked += action;

    public void OnClearButtonClick(Action action) => clearButton.Clicked += action;

    public void OnPlayButtonClick(Action action) => playButton.Clicked += action;

    protected override void OnDestroyed()
    {
        restartButton.RemoveAllListeners();
        clearButton.RemoveAllListeners();
        playButton.RemoveAllListeners();
    }
}
