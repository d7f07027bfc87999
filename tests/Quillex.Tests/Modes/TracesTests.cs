/*
 * Runs the mode in which footprints appear on a board and the player picks the piece that made
 * them. A level's text gives the squares as column and row from 0, then the pieces on offer after
 * a question mark, and moves names the right one. Play follows one order: the traces appear, the
 * candidates come, a piece is tapped, and the right one walks the squares. The tests cover a full
 * run, the demonstration, and a run that ends by time or is left in the middle.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Modes.Traces;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Tests.Modes;

public sealed class TracesTests
{
    private const string Mode = nameof(FindTheTraces);

    private static FindTheTracesBoardManager Manager => FindTheTracesBoardManager.Instance;

    [Fact]
    public void Traces_appear_one_by_one_on_the_full_board_and_the_right_piece_walks_them()
    {
        // Column 1 from row 5 to row 1, then row 1 to column 5: straight lines, so a rook. The
        // second level goes 1,6 to 2,4 to 4,3, which are knight's moves.
        using var game = TestGame.WithPackage(
            new Level { mode = Mode, position = "1,5/1,1/5,1?RB", moves = "R", time = 60 },
            new Level { mode = Mode, position = "1,6/2,4/4,3?rbnkq", moves = "n" });
        Assert.Equal(Board.GridSize, Board.BoardSize);
        // The two waits stand on either side of 4 seconds, when the third trace comes.
        game.Wait(3.9f);
        Assert.Equal(2, Board.All<Trace>().Count);
        game.Wait(0.2f);
        Assert.Equal(3, Board.All<Trace>().Count);
        game.WaitUntil(() => Manager.Candidates.Count == 2);
        // The board itself takes no input here; the answer is a tap on a candidate.
        Assert.False(Game.AcceptsInput);

        // Under the pause menu a tap reaches nothing.
        game.Press("pause");
        game.Tap(Manager.Candidates[0]);
        game.Press("continue");
        Assert.Equal(0, Game.Instance.blitzStars.StarCount);

        game.Press(Kinds.Bishop);
        Assert.Contains("effects/last-second", game.SoundsPlayed);
        // A wrong answer is marked and stays in the list, and the rook can still earn the star.
        Assert.True(Manager.Candidates[1].IsWrong);
        game.Press(Kinds.Rook);
        Assert.Equal(1, Game.Instance.blitzStars.StarCount);
        Assert.Empty(Manager.Candidates);
        game.WaitUntil(() => Board.GetPiece(5, 1) is { piece: Kinds.Rook } && Board.All<Trace>().Count == 0, seconds: 4);

        game.Press("next");
        game.WaitUntil(() => Manager.Candidates.Count == FindTheTracesBoardManager.SelectionPlaces);
        Assert.Equal(Board.GridSize, Board.BoardSize);
        game.Press(Kinds.Knight);
        game.WaitUntil(() => GameButtons.Instance.blitzFinishedPanel.Node.IsShown, seconds: 4);
        Assert.Equal(Kinds.Knight, Board.GetPiece(4, 3)?.piece);
        Assert.Equal(2, game.SavedPackage.test);
    }

    [Fact]
    public void The_demonstration_leaves_footprints_unseen_and_the_hand_taps_the_piece_that_made_them_which_walks_them_again()
    {
        using var game = TestGame.AsGuest().Open(
            [new Level { mode = Mode, position = "1,5/1,1/5,1?BR", moves = "R", time = 60 }],
            demonstration: new Level { mode = Mode, position = "4/4/4/R3", moves = "Ra4 Rd4" });
        var (demonstration, finger, rook) = (Instructions.Instance, Game.Instance.finger, Board.GetPiece(0, 3)!);
        List<Trace> Footprints() => [.. Board.Instance.Node.GetAll<Trace>().Where(footprints => !footprints.IsBeingRemoved)];

        // One after another, where the rook stood and where it went; the rook itself is not seen.
        foreach (var (count, square) in new[] { (1, (0, 3)), (2, (0, 0)), (3, (3, 0)) })
        {
            // The rook goes from a1 to a4 to d4, which is (0, 3), (0, 0) and (3, 0) on a board of
            // four.
            game.WaitUntil(() => Footprints().Count == count);
            Assert.Equal(square, (Footprints()[^1].x, Footprints()[^1].y));
            Assert.False(rook.Node.IsShown);
        }

        game.WaitUntil(() => finger.Pressing is not null);
        Assert.Equal([Kinds.Bishop, Kinds.Rook], demonstration.Choice.Select(choice => choice.Piece));
        Assert.Same(demonstration.Choice[1].Node, finger.Pressing);

        game.WaitUntil(() => rook.Node.IsShown && (rook.x, rook.y) == (3, 0) && !rook.IsAnimated);
        Assert.Empty(Footprints());
        Assert.Empty(demonstration.Choice);
        Assert.False(finger.Node.IsShown);

        // Going on while the hand presses leaves neither the hand nor the choice behind.
        game.WaitUntil(() => finger.Pressing is not null, seconds: 12);
        game.Press("start");
        game.Wait(0.5f);
        Assert.False(finger.Node.IsShown);
        Assert.Empty(demonstration.Choice);
        Assert.False(Instructions.IsActive);
    }

    [Fact]
    public void A_run_that_times_out_takes_no_more_answers_and_leaving_during_the_walk_is_clean()
    {
        using var game = TestGame.WithPackage(
            new Level { mode = Mode, position = "1,5/1,1?rB", moves = "R", time = 5 },
            new Level { mode = Mode, position = "1,6/2,4?NB", moves = "N" });
        game.WaitUntil(() => GameButtons.Instance.levelFailed.Node.IsShown, seconds: 12);
        var mode = (FindTheTraces)GameState.CurrentGameMode;
        // Called directly with the right piece, so it is the mode itself that must refuse it once
        // the time is up.
        mode.PieceSelected(Manager.Candidates[0]);
        Assert.Equal(0, Game.Instance.blitzStars.StarCount);

        game.Press("again");
        game.Press(Kinds.Rook);
        game.Press("pause");
        game.Press("levels");
        game.WaitForScene(Scenes.map);
        // Lets two seconds pass on the map, in which anything left over from the walk would still
        // run.
        game.Wait(2);
    }
}
