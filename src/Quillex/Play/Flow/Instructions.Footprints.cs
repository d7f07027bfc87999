using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Objects;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Flow;

// The demonstration of a footprints riddle. A piece that is not seen walks the moves and leaves its footprints;
// then the pieces to choose from appear, the hand taps the one that walked, and it walks its footprints again.
public sealed partial class Instructions
{
    // Seconds before the choice appears, before the hand reaches for it, after the tap, between the steps of the
    // walk that shows the answer, and on its last square.
    private const float BeforeChoice = 1, BeforeTap = 0.8f, AfterTap = 0.6f, BetweenSteps = 0.35f, AtTheEnd = 1.2f;

    /// <summary>Where the pieces to choose from stand, beside the small board.</summary>
    public Node choices = null!;

    private readonly List<Trace> _footprints = [];
    private Piece? _walker;

    /// <summary>The pieces offered in the choice, in the order shown.</summary>
    public IReadOnlyList<TraceSelectionObject> Choice => [.. choices.Children.Select(node => node.Get<TraceSelectionObject>()!)];

    /// <summary>The piece leaves its first footprints where it stands, and is not seen again until it has been chosen.</summary>
    private void HideTheWalker()
    {
        ClearChoice();
        _footprints.Clear();
        _walker = Board.PiecesOf(Sides.White).FirstOrDefault() ?? throw new UnplayableLevelException("the demonstration has no piece to walk");
        _walker.Node.Hide();
        LeaveFootprints(_walker.x, _walker.y);
    }

    /// <summary>Carries the unseen piece to the move's square, where its footprints appear. After the last move, the choice.</summary>
    private async Task StepUnseen(bool isLast)
    {
        var (walker, (x, y)) = (_walker!, Game.moveTo);
        Board.MoveCellObject(walker, x, y);
        walker.MoveToCell(x, y);
        LeaveFootprints(x, y);
        if (isLast)
            await ChooseTheWalker(walker);
    }

    private void LeaveFootprints(int x, int y)
    {
        var footprints = new Trace();
        footprints.ChangePosition(x, y);
        Board.Instance.Node.Add(footprints).Start();

        // Each faces the next; the newest faces on, the way its piece was going.
        if (_footprints is [.., var last])
        {
            last.Face((x, y));
            footprints.Face((2 * x - last.x, 2 * y - last.y));
        }
        else
        {
            footprints.Face((x, y - 1));
        }

        _footprints.Add(footprints);
    }

    private async Task ChooseTheWalker(Piece walker)
    {
        var stage = Game.Stage;
        await stage.Wait(BeforeChoice);
        var answer = OfferChoice(walker.piece);
        await stage.Wait(BeforeTap);
        await Game.Instance.finger.Tap(answer.Node, stage);
        answer.SetIsSelected(true);
        Sounds.WinSound(isLast: false);
        await stage.Wait(AfterTap);
        ClearChoice();
        await WalkAgain(walker);
        await stage.Wait(AtTheEnd);
    }

    /// <summary>The pieces of the package's first riddle, among them always the one that walked. Returns that one.</summary>
    private TraceSelectionObject OfferChoice(string answer)
    {
        const int places = TraceSelectionObject.ColumnPlaces;
        var kinds = Files.GetTracesDataFromLevel(0).Pieces.Select(Piece.GetPieceFromChar).Where(kind => kind.Length > 0).Distinct().Take(places).ToList();
        if (!kinds.Contains(answer))
        {
            if (kinds.Count == places)
                kinds.RemoveAt(places - 1);
            kinds.Add(answer);
        }

        foreach (var (index, kind) in kinds.Index())
            choices.Add(TraceSelectionObject.Create(kind, _ => { }).Node).PopIn(delay: 0.08f * index);
        return Choice.Single(choice => choice.Piece == answer);
    }

    /// <summary>As the right answer is rewarded in play: the piece appears on its first footprints and walks the others, picking them up.</summary>
    private async Task WalkAgain(Piece walker)
    {
        var stage = Game.Stage;
        var first = _footprints[0];
        Board.MoveCellObject(walker, first.x, first.y);
        walker.MoveToCell(first.x, first.y);
        first.RemoveThis();
        walker.Node.Show();
        _ = walker.Picture.PopIn();
        foreach (var footprints in _footprints.Skip(1))
        {
            await stage.Wait(BetweenSteps);
            await walker.MoveToCellComputer(footprints.x, footprints.y);
            footprints.RemoveThis();
        }
    }

    private void ClearChoice() => choices.DestroyChildren();
}
