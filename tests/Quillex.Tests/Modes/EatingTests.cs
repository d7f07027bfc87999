/*
 * Checks the modes in which a piece eats monsters and sweets: EatAll, the time trial EatAll2, and
 * the timed runs EatAllBonus, EatAllCandy, EatAllSpace and EatAllBalloon. The tests lay out small
 * positions, play moves and compare the board, on which monsters standing on a square read as &
 * and items as *. Sliding monsters and balloons do not appear in that string and are followed
 * through Board.movingObjects. Timed runs end with ShowsScore, which waits for the closing panel's
 * number.
 */
using Quillex.Catalogue;
using Quillex.Modes.Eating;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Play.Objects;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Modes;

public sealed class EatingTests
{
    [Fact]
    public void Eat_all_is_solved_only_once_the_treats_are_eaten_too()
    {
        using var game = WithPackage(Stage("EatAll", "s2m/4/4/R3") with { time = 2 });
        // Three seconds outlast the stage's time of two, and the moves after that must still
        // count.
        game.Wait(3);
        game.Play("a1d1 d1d4");
        // The only monster, on d4, is eaten, but the sweet on a4 is still there.
        Assert.Equal((1, 1), (EatAll.monstersEated, EatAll.numMonsters));
        Assert.False(game.Shows("Well Done!"));

        game.Play("d4a4");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(3, game.SavedPackage.levels[0]);
        Assert.Contains("hits/squish", game.SoundsPlayed);
    }

    /// <summary>
    /// The piece stands on the lowest row, one row higher, and on the lowest row of a board with
    /// many more squares.
    /// </summary>
    [Theory]
    [InlineData("s2m/4/4/R3")]
    [InlineData("s2m/4/R3/4")]
    [InlineData("7m/8/8/8/8/8/8/R7")]
    public void The_hand_that_points_at_the_first_piece_stays_on_the_squares(string position)
    {
        using var game = WithPackage(Stage("EatAll", position));
        game.Wait(2.5f);
        var finger = Game.Instance.finger.Node;
        Assert.True(finger.IsShown);
        var squares = Board.Instance.boardTransform.WorldBounds;
        // The hand is checked frame by frame, so that a dip between two moments is not missed.
        for (var frame = 0; frame < 40; frame++, game.Host.Step())
        {
            // Below the squares stand the letters of the files.
            var hand = finger.Children.Single().WorldBounds;
            Assert.True(hand.Min.Y >= squares.Min.Y, $"the hand reaches {squares.Min.Y - hand.Min.Y} below the squares");
        }
    }

    [Fact]
    public void A_hopper_steps_to_its_only_free_cell()
    {
        using var game = WithPackage(Stage("EatAll", "h1X/XX1/2Q"));
        // Boxes on a2 and b2 leave b3 as the hopper's only free neighbour. There the queen on c2
        // reaches it along the diagonal.
        game.Play("c1c2");
        game.AssertBoard("1&*/**Q/3");
        game.Play("c2b3");
        game.WaitUntil(() => game.Shows("Well Done!"));
    }

    [Fact]
    public void The_time_trial_counts_each_solved_position_from_nought_and_ten_make_the_full_result()
    {
        // All ten positions are alike, so the same move solves each of them.
        using var game = WithPackage([.. Enumerable.Repeat(Stage("EatAll2", "m2/3/R2"), 10)]);
        Assert.Equal(0, Game.numStars);
        for (var solved = 1; solved <= 10; solved++)
        {
            game.Play("a1a3");
            Assert.Equal(solved, Game.numStars);
        }

        game.WaitUntil(() => game.Shows(Globals.Translate("time trial finished great")));
        Assert.Equal(10, game.SavedPackage.test);
    }

    [Fact]
    public void A_buzzer_of_the_time_trial_breeds_on_every_move_into_its_first_free_neighbour()
    {
        // Nine plain positions bring the run to ten; the buzzer's own comes first.
        using var game = WithPackage([Stage("EatAll2", "gX1/3/XXR"), .. Enumerable.Repeat(Stage("EatAll2", "m2/3/R2"), 9)]);
        game.Play("c1c3");
        // The box on b3 is passed over and the first young one goes to a2. After the next move b2
        // is the only free square beside them, which makes three.
        game.AssertBoard("&*R/&2/**1");
        game.Play("c3c2");
        game.AssertBoard("&*1/&&R/**1");
        Assert.Equal(3, EatAll2.numMonsters);
    }

    [Fact]
    public void A_bonus_run_takes_its_positions_in_turn_and_scores_them_when_the_time_is_up()
    {
        using var game = WithPackage(Stage("EatAllBonus", "s2/3/R2") with { time = 20 }, Stage("EatAllBonus", "3/s2/R2"));
        game.Play("a1a3");
        game.Play("a1a2");
        // The run has two positions, so the third round is the first one over again.
        game.Play("a1a3");
        Assert.Equal(3, game.Find<BlitzStars>().StarCount);

        game.WaitUntil(() => ShowsScore("3"), seconds: 25);
        Assert.Equal(3, game.SavedPackage.test);
        Assert.Contains("effects/win-test", game.SoundsPlayed);
    }

    [Fact]
    public void A_sliding_monster_that_catches_the_piece_sets_the_sweets_up_again_and_takes_back_their_stars_and_score()
    {
        using var game = WithPackage(Stage("EatAllCandy", "z3/y3/4/R2y") with { time = 60 });
        game.Play("a1d1");
        var stars = game.Find<BlitzStars>();
        Assert.Equal(1, stars.StarCount);

        // The fourth rank is the monster's, so the rook is caught there.
        game.Play("d1d4");
        game.WaitUntil(() => game.SoundsPlayed.Contains("effects/player-eaten"));
        game.WaitForTurn();
        // Both sweets are back, the one eaten on d1 included, and its star is taken away with it.
        game.AssertBoard("4/*3/4/R2*");
        Assert.Equal(0, stars.StarCount);

        // This way takes the sweets on d1 and a3 without touching the monster's rank.
        game.Play("a1d1 d1d3 d3a3");
        Assert.Equal(2, stars.StarCount);

        game.WaitUntil(() => ShowsScore("2"), seconds: 65);
        Assert.Equal(2, game.SavedPackage.test);
    }

    [Fact]
    public void After_a_catch_the_sweets_stay_in_sight_and_the_caught_pair_has_gone_when_the_attempt_is_laid_out_again()
    {
        using var game = WithPackage(Stage("EatAllCandy", "y4/5/3z1/5/R3y") with { time = 60 });
        game.Play("a1e1");
        // These objects are held on to because the squares will later hold new ones; the last
        // checks concern the caught pair itself.
        var (rook, monster, sweet) = (Board.GetPiece(4, 4)!, Board.movingObjects.Single(), Board.GetCellObject(0, 0)!);
        game.Drag("e1", "e3");
        game.WaitUntil(() => game.SoundsPlayed.Contains("effects/player-eaten"));

        // A different object on a5 means that the attempt has been laid out again. Until then the
        // old sweet must stay visible, and 300 frames keep the loop from running on.
        for (var frame = 0; Board.GetCellObject(0, 0) == sweet; frame++, game.Host.Step())
        {
            Assert.True(frame < 300, "the attempt is laid out again");
            Assert.True(sweet.Node.IsShown, $"the sweet is gone {frame} frames after the catch");
        }

        // Anything shrunk to a twentieth of its size or less counts as gone, even if its node is
        // still shown.
        static bool IsSeen(BoardObject boardObject) => boardObject.Node is { IsShown: true, Scale.X: > 0.05f };
        Assert.False(IsSeen(rook), "the caught rook still stands");
        Assert.False(IsSeen(monster), "the monster that caught it still stands");
        Assert.Single(Board.movingObjects);
    }

    [Fact]
    public void A_space_monster_that_drifts_further_on_in_the_scan_drifts_again_and_each_one_eaten_is_pictured()
    {
        using var game = WithPackage(Stage("EatAllSpace", "i1X/XX1/2Q") with { time = 30 });
        game.Play("c1c2");
        // From a3 only b3 is free, and from b3 only a3. The monster drifts twice in one turn and
        // ends where it began.
        game.AssertBoard("&1*/**Q/3");
        // With the queen on b3 the monster has no free neighbour left, so it is still on a3 for
        // the second move.
        game.Play("c2b3 b3a3");
        var star = Assert.Single(game.Find<BlitzStars>().Node.GetAll<Picture>(), picture => picture.Sprite?.Name == "monsters/alien");

        game.WaitUntil(() => ShowsScore("1"), seconds: 35);
        Assert.Equal(1, game.SavedPackage.test);
    }

    [Fact]
    public void A_balloon_pops_on_touching_the_piece_and_the_next_position_follows_once_the_piece_stands()
    {
        // The queen flies through the balloon on her way along the bottom row.
        using var game = WithPackage(Stage("EatAllBalloon", "3/3/Qu1") with { time = 30 });
        var queen = Board.GetPiece(0, 2)!;
        game.Drag("a1", "c1");
        game.WaitUntil(() => game.SoundsPlayed.Contains("hits/pop"));
        // The pop has to come from the touch in passing, not from her arrival on c1.
        Assert.True(queen.IsAnimated, "the balloon is popped while the queen is still on her way");
        Assert.Equal(1, game.Find<BlitzStars>().StarCount);

        // The next position clears her away only once she has landed; cleared in mid-flight, she would stop short.
        game.WaitUntil(() => queen.IsBeingRemoved, "the next position");
        Assert.True(Vector2.Distance(CellCoordinates.GetCellPosition(2, 2), queen.Node.Position) < 0.01f, $"she stopped at {queen.Node.Position}");
        // The balloon is missing from the board string, so its return is seen by the count of
        // moving objects. The only position of the run comes round again.
        game.WaitUntil(() => Board.movingObjects.Count == 1, "the next balloon");
        game.AssertBoard("3/3/Q2");
    }

    /// <summary>
    /// The text alone would not do: the panel must be shown as well.
    /// </summary>
    private static bool ShowsScore(string score) => GameButtons.Instance.blitzFinishedPanel is { Node.IsShown: true } panel && panel.numberText.Text == score;
}
