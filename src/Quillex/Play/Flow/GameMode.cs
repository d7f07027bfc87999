using Quillex.Foundation.Analytics;
using Quillex.Play.Guides;
using Quillex.Play.Objects;

namespace Quillex.Play.Flow;

/// <summary>The rules a stage is played by. A mode overrides what it needs, and is written in the shared steps below.</summary>
public partial class GameMode
{
    private bool _isStarted, _isCompleted;

    /// <summary>The name under which the factory made it.</summary>
    public string Name { get; set; } = "";

    /// <summary>A drag moves a ghost, and the piece stays on its cell until the drop.</summary>
    public virtual bool UseDragGuidePlaceholder => false;

    /// <summary>The position's monsters become sliding traps.</summary>
    public virtual bool DoMonstersSlideMove => false;

    /// <summary>The position's Black items slide.</summary>
    public virtual bool DoItemsSlideMove => false;

    public virtual bool CanOnlyQueenPromote => false;

    /// <summary>An attack on any piece counts as check.</summary>
    public virtual bool CanCheckAnyPiece => false;

    /// <summary>Any piece can be dropped anywhere.</summary>
    public virtual bool CanFreeDrag => false;

    /// <summary>Lit cells are invisible, although they still limit drops.</summary>
    public virtual bool HidesGuides => false;

    protected virtual int FinalScore => 0;

    /// <summary>The child has won: a package is over, or a run has ended.</summary>
    public bool IsCompleted => _isCompleted;

    public void StartMode()
    {
        _isStarted = true;
        CreateWidgets();
        OnStartMode();
    }

    public virtual void RestartLevel(bool isFinishedPosition)
    {
        _isStarted = true;
        OnStartMode();
    }

    public void Success() => OnSuccess();

    public void Lose()
    {
        AnalyticsTracker.TrackLevelFail();
        OnLose();
    }

    public virtual bool IsPieceMovedRight(Piece piece, int newX, int newY) => true;

    public Task OnPieceMoved(Piece piece, int newX, int newY) => PieceMoved(piece, newX, newY);

    /// <summary>A piece was lifted.</summary>
    public virtual void CreateGuide(Piece piece) => Guide.CreateGuide(piece);

    public virtual void Exit()
    {
        if (_isStarted && !_isCompleted)
            AnalyticsTracker.TrackLevelExit(FinalScore, Game.numMistakes, Hud.testTimer.TimeLeft);
    }

    /// <summary>Adds the mode's own widgets to the level's slots, where they stay until the next mode starts.</summary>
    protected virtual void CreateWidgets() { }

    protected virtual void OnStartMode() { }

    protected virtual void OnSuccess() => Game.CountStage();

    protected virtual void OnLose() { }

    /// <summary>A right move has been animated; the grid still holds the piece on its old cell.</summary>
    protected virtual Task PieceMoved(Piece piece, int newX, int newY) => Task.CompletedTask;

    protected void Complete()
    {
        _isCompleted = true;
        AnalyticsTracker.TrackLevelComplete(FinalScore, Game.numMistakes);
    }
}
