using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Targets;

/// <summary>The child's piece finds its way between the boxes to every cup of the position.</summary>
public sealed class Maze : StageGameMode
{
    public static int numCups;

    private int _goal;
    private GoalCounter _counter = null!;

    protected override void CreateWidgets() => _counter = Hud.leftSlot.Add(new GoalCounter(AssetProvider.GetItemSprite(Item.Cup)));

    protected override void OnStartMode()
    {
        Hud.retryButton.Show();
        LoadPosition(GameState.CurrentLevel);
        _goal = numCups = Board.GetNumNonMovingItems(Item.Cup);
        ShowProgress();
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        ChessMoves.CheckAndPerformCastling(piece, piece.x, piece.y, newX, newY);

        // Only a cup counts, and is cheered; anything else in the way is just cleared.
        var taken = Board.GetCellObject(newX, newY);
        Board.RemoveCellObject(newX, newY);
        if (taken is Item { item: Item.Cup })
        {
            numCups--;
            ShowProgress();
            if (numCups == 0)
                Success();
            Sounds.WinSound(isLast: false);
        }

        await MoveAndPromote(piece, newX, newY);
    }

    /// <summary>The stars are the ones the mistakes left; the mode writes none of its own.</summary>
    protected override void OnSuccess()
    {
        Game.CountStage();
        CloseInput();
        Complete();
        Sounds.WinSound(isLast: true);
        AdvanceAfter(Globals.DelayAfterFinishPosition);
        Hud.UpdateAll();
    }

    protected override void OnLose()
    {
        Game.numStars = 0;
        FailAfter(Globals.DelayAfterFinishPosition);
    }

    private void ShowProgress() => _counter.Show(_goal - numCups, _goal);
}
