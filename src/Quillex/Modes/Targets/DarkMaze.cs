using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Modes.Targets;

/// <summary>
/// A timed run of mazes that go dark as soon as a piece is lifted: the child must remember the way to the cups.
/// The lit cells are not shown either, though a drop must still be a move of the piece.
/// </summary>
public sealed class DarkMaze : BlitzMode
{
    public static int numCups;

    public override bool HidesGuides => true;

    public override void CreateGuide(Piece piece)
    {
        DarkBoard.Show();
        base.CreateGuide(piece);
    }

    protected override void CreateWidgets() => Hud.boardSlot.Add(new DarkBoard());

    protected override void OnStartMode()
    {
        Hud.helpButton.Hide();
        Hud.retryButton.Show();
        base.OnStartMode();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        DarkBoard.Hide();
        LoadPosition(ProblemIndex);
        numCups = Board.GetNumNonMovingItems(Item.Cup);

        // Below the night, where only the cups shine through.
        foreach (var hidden in Board.All<Item>().Where(item => item.item != Item.Cup))
            hidden.Node.Layer = SortingLayers.Default;
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        ChessMoves.CheckAndPerformCastling(piece, piece.x, piece.y, newX, newY);
        if (Collect(newX, newY) is Item { item: Item.Cup } && --numCups == 0)
        {
            Success();
            return;
        }

        await MoveAndPromote(piece, newX, newY);
    }
}
