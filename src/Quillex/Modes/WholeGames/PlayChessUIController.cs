using Quillex.Widgets;

namespace Quillex.Modes.WholeGames;

/// <summary>The undo and redo buttons beside the board in a game against the computer.</summary>
public sealed class PlayChessUIController : Component
{
    private const float ButtonSize = 96;

    public readonly Button undoButton, redoButton;
    public readonly Node timelineButtons;
    private PlayChess? _playChess;

    public PlayChessUIController()
    {
        undoButton = Ui.IconButton(Icons.Undo, Palette.Royal, UndoMove, ButtonSize);
        redoButton = Ui.IconButton(Icons.Redo, Palette.Royal, RedoMove, ButtonSize);
        timelineButtons = this.With(Ui.Row(Ui.Gap / 2, undoButton, redoButton)).Node;
        timelineButtons.Hide();
        Current = this;
    }

    /// <summary>The live one, in the level that is being played.</summary>
    public static PlayChessUIController? Current { get; private set; }

    public void ShowTimeline(PlayChess mode)
    {
        _playChess = mode;
        timelineButtons.Show();
        Refresh();
    }

    public void HideTimeline() => timelineButtons.Hide();

    /// <summary>Undo needs a move on the board, redo a move that was undone.</summary>
    public void RegisterMove(int moveIndex, int totalMoves)
    {
        var canStep = PlayChess.CanStepTimeline;
        undoButton.Interactable = canStep && moveIndex >= 0;
        redoButton.Interactable = canStep && moveIndex < totalMoves - 1;
    }

    public void Refresh() => RegisterMove(PlayChess.CurrentMoveIndex, PlayChess.TimelineLength);

    public void UndoMove()
    {
        if (_playChess is not null)
            PlayChess.TimelinePrevious();
    }

    public void RedoMove()
    {
        if (_playChess is not null)
            PlayChess.TimelineNext();
    }

    // The board's input gate opens and closes without telling anyone, so the buttons look at it every frame.
    protected override void OnFrame() => Refresh();

    protected override void OnDestroyed()
    {
        if (Current == this)
            Current = null;
    }
}
