/*
 * Plays small positions in the target, points and maze modes and checks what counts as a hit, what
 * a capture is worth and when a position is won. Positions are written like the placement in a
 * FEN, on boards of three or four squares a side, with extra letters for things that are not chess
 * pieces. Counts are read from static members of the modes, such as HitAllTargets.numTargetsHit,
 * and results from the saved package or the star row.
 */
using Quillex.Catalogue;
using Quillex.Modes.Targets;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using Quillex.Tools.Driving;
using Quillex.Widgets;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Modes;

public sealed class TargetTests
{
    [Fact]
    public void A_target_counts_once_however_many_pieces_attack_it_and_a_king_in_check_is_no_hit()
    {
        using var game = WithPackage(Stage("HitAllTargets", "1kR1/2t1/3t/R3") with { time = 2 });
        // Waits past the level's time of 2, after which the moves must still be taken and earn
        // full stars.
        game.Wait(3);
        // From a3 the rook attacks the target on c3, which the rook on c4 attacks as well: one
        // hit. The king on b4 stands beside that rook and adds none.
        game.Play("a1a3");
        game.AssertBoard("1kR1/R3/3*/4");
        Assert.Equal((1, 2), (HitAllTargets.numTargetsHit, HitAllTargets.numTargets));

        game.Play("c4c2");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(3, game.SavedPackage.levels[0]);
    }

    [Fact]
    public void One_move_that_attacks_two_targets_hits_both()
    {
        using var game = WithPackage(Stage("HitAllTargets", "1t2/4/3t/Q3"));
        // From b2 the queen looks up the file to b4 and along the rank to d2.
        game.Play("a1b2");
        game.AssertBoard("4/4/1Q2/4");
        game.WaitUntil(() => game.Shows("Well Done!"));
    }

    [Fact]
    public void A_bonus_run_scores_targets_taken_and_attacked_but_stars_only_the_attacked_ones()
    {
        using var game = WithPackage(Stage("HitAllTargetsBonus", "t2/3/R2") with { time = 20 }, Stage("HitAllTargetsBonus", "2t/3/R2"));
        // The first move takes the target on a3; the second, in the next position, leaves the rook
        // on a3 attacking c3. That makes two points but one star.
        game.Play("a1a3");
        game.Play("a1a3");
        Assert.Equal(1, game.Find<BlitzStars>().StarCount);

        game.WaitUntil(() => GameButtons.Instance.blitzFinishedPanel is { Node.IsShown: true, numberText.Text: "2" }, seconds: 25);
        Assert.Equal(2, game.SavedPackage.test);
    }

    [Fact]
    public void Points_are_counted_from_nought_in_each_position_and_a_thing_that_is_no_piece_is_worth_none()
    {
        // Rook 5 and queen 9 make the 14; pawn 1 and knight 3 make the 4, with nothing for the s
        // on c3.
        using var game = WithPackage(
            Stage("CollectPoints", "r2q/4/4/R3") with { numPoints = 14 },
            Stage("CollectPoints", "4/p1sn/4/R3") with { numPoints = 4 });
        game.Play("a1a4");
        Assert.Equal(5, CollectPoints.numPointsCollected);
        game.Play("a4d4");
        game.Press("next");

        game.Play("a1a3 a3c3");
        Assert.Equal((1, 4), (CollectPoints.numPointsCollected, CollectPoints.numPoints));
        game.Play("c3d3");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal([3, 3], game.SavedPackage.levels[..2]);
    }

    [Fact]
    public void A_maze_is_won_by_its_cups_alone()
    {
        using var game = WithPackage(Stage("Maze", "c1p/3/R2") with { time = 2 });
        game.Wait(3);
        // Taking the pawn on c3 neither wins nor cheers, for the cup on a3 is still standing.
        game.Play("a1c1 c1c3");
        Assert.Equal(1, Maze.numCups);
        Assert.False(game.Shows("Well Done!"));
        Assert.DoesNotContain(game.SoundsPlayed, IsCheer);

        // The last cup is cheered like any cup, and the finished position on top of it.
        game.Play("c3a3");
        game.WaitUntil(() => game.Reachable("next") is not null);
        Assert.Equal(2, game.SoundsPlayed.Count(IsCheer));

        static bool IsCheer(string sound) => sound.EndsWith("-finish", StringComparison.Ordinal) || sound.Contains("-finish-", StringComparison.Ordinal);
    }

    [Fact]
    public void A_maze_lost_before_any_mistake_opens_the_fail_panel()
    {
        using var game = WithPackage(Stage("Maze", "c1p/3/R2"));
        game.WaitForTurn();
        Game.Instance.Lose();
        game.WaitUntil(() => GameButtons.Instance.levelFailed.Node.IsShown);
        Assert.Equal(0, Game.numStars);
    }

    [Fact]
    public void A_dark_maze_goes_dark_when_a_piece_is_lifted_and_light_again_for_the_next_position()
    {
        using var game = WithPackage(Stage("DarkMaze", "3c/1X2/X3/R2d") with { time = 60 }, Stage("DarkMaze", "c2/3/R2"));
        game.WaitForTurn();
        var a1 = GameDriver.PointOf("a1");
        // Held down without release, so the board can be checked while the rook is in the hand;
        // the release on a1 puts it back for the move that follows.
        game.PointerDown(a1);
        game.Wait(0.5f);
        Assert.Equal(1, DarkBoard.Instance.Alpha);
        Assert.Equal("board/dark-4", DarkBoard.Instance.image.Sprite?.Name);
        Assert.False(Guide.IsVisible);
        Assert.All(Board.All<Item>(), item => Assert.Equal(item.item == Item.Cup ? SortingLayers.Pieces : SortingLayers.Default, item.Node.Layer));
        game.PointerUp(a1);

        game.Play("a1d1");
        Assert.Equal(1, DarkMaze.numCups);
        game.Play("d1d4");
        // The second position has three squares a side against four, so the size tells that it has
        // arrived.
        game.WaitUntil(() => Board.BoardSize == 3 && Game.AcceptsInput);
        game.Wait(1.1f);
        Assert.Equal(0, DarkBoard.Instance.Alpha);
        Assert.Equal(1, game.Find<BlitzStars>().StarCount);
    }
}
