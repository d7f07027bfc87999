/*
 * Runs the timed challenges QueenPuzzle, Snake and SpecialAgent from small positions and checks
 * stars, marked squares, mistakes and the saved score. Moves go through Play, or through
 * PlaceFromTray for queens that still lie on the tray. Hud gives the running star count, and
 * FinishedWith tells when the closing panel shows the expected score.
 */
using Quillex.Catalogue;
using Quillex.Modes.Challenges;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Modes;

public sealed class ChallengeTests
{
    [Fact]
    public void Queens_that_see_each_other_are_marked_and_the_run_ends_when_all_are_safe()
    {
        // The box in the corner is no queen, and is not seen.
        using var game = TestGame.WithPackage(new Level { mode = nameof(QueenPuzzle), position = "3X/4/4/4", time = 120 });

        // In line, even with a third between them; the last one is seen along its diagonal too.
        foreach (var square in (string[])["a4", "b3", "c2", "d1"])
            PlaceFromTray(game, square);
        // All four queens stand on one long diagonal, so not one of them is safe.
        Assert.Equal(0, Hud.blitzStars.StarCount);
        Assert.True(SquareIndicatorManager.Instance.IsSet(0, 0));
        Assert.Null(game.Find<PieceTray>().PieceOnTray);

        game.Play("a4b4 b3d3 c2a2");
        // The queens now stand on b4, d3, a2 and d1. Only d3 and d1 share a line, the d-file, so
        // b4 and a2 give the two stars.
        Assert.Equal(2, Hud.blitzStars.StarCount);
        Assert.False(SquareIndicatorManager.Instance.IsSet(1, 0));
        Assert.True(SquareIndicatorManager.Instance.IsSet(3, 3));

        // c1 shares no rank, file or diagonal with b4, d3 or a2, which makes all four safe.
        game.Play("d1c1");
        Assert.Equal(4, Hud.blitzStars.StarCount);
        Assert.False(Game.AcceptsInput);
        game.WaitUntil(() => FinishedWith("4"), seconds: QueenPuzzle.DELAY_UNTIL_NEXT_LEVEL + 0.5f);
        Assert.Equal(4, game.SavedPackage.test);
    }

    [Fact]
    public void When_the_time_is_up_the_safe_queens_are_the_score()
    {
        using var game = TestGame.WithPackage(new Level { mode = nameof(QueenPuzzle), position = "4/4/4/4", time = 3 });
        // b3 and c4 touch on a diagonal and see each other. Neither sees a1, so the score is 1.
        foreach (var square in (string[])["b3", "c4", "a1"])
            PlaceFromTray(game, square);
        game.WaitUntil(() => FinishedWith("1"), seconds: 4);
    }

    [Fact]
    public void Every_ball_eaten_is_replaced_by_one_that_hops_about()
    {
        using var game = TestGame.WithPackage(new Level { mode = nameof(Snake), position = "3/1a1/Q2", time = 30 });
        game.Play("a1b2");
        var ball = Assert.Single(Board.All<Item>());
        Assert.Equal(1, Hud.blitzStars.StarCount);

        var first = (ball.x, ball.y);
        // Waiting past the longest interval makes sure that a hop has fallen due.
        game.Wait(Snake.ConsumableMoveInterval.Upper + 0.5f);
        Assert.NotEqual(first, (ball.x, ball.y));
        game.WaitUntil(() => game.IsBoardAtRest);
        Assert.Empty(game.BoardMismatches());

        // From the centre of a 3 by 3 board the queen reaches every other square in one move,
        // wherever the ball has gone.
        game.Play($"b2{GameDriver.SquareOf(ball.x, ball.y)}");
        Assert.Equal(2, Hud.blitzStars.StarCount);
        // The eaten ball is left out of the count, so this asks for exactly one new one.
        Assert.Single(Board.All<Item>(), next => next != ball);
        game.WaitUntil(() => FinishedWith("2"), seconds: 30);
        Assert.Equal(2, game.SavedPackage.test);
    }

    [Fact]
    public void The_agent_goes_back_when_he_steps_into_an_attack_and_takes_what_nobody_guards()
    {
        using var game = TestGame.WithPackage(
            new Level { mode = nameof(SpecialAgent), position = "K1nc/4/b3/4", time = 60 },
            TestGame.Stage(nameof(SpecialAgent), "K1nc/4/4/4"));
        // The bishop on a2 guards the knight on c4 through b3. Taking it costs a mistake and puts
        // the king back on a4, where the stage began, not on b4.
        game.Play("a4b4 b4c4");
        game.AssertBoard("K1n*/4/b3/4");
        Assert.Equal(1, Game.numMistakes);

        // Neither the knight nor the bishop attacks b4, c3 or d4, so this way round reaches the
        // cup and brings up the second stage.
        game.Play("a4b4 b4c3 c3d4");
        Assert.Equal(1, Hud.blitzStars.StarCount);
        game.AssertBoard("K1n*/4/4/4");

        // This stage has no bishop, so the same two moves now take the knight for good.
        game.Play("a4b4 b4c4");
        game.AssertBoard("2K*/4/4/4");
        Assert.Equal(1, Game.numMistakes);
        game.Play("c4d4");
        Assert.Equal(2, Hud.blitzStars.StarCount);
        // After the last stage the run begins again with the first.
        game.AssertBoard("K1n*/4/b3/4");
    }

    [Fact]
    public void The_fifth_step_into_an_attack_ends_the_run()
    {
        using var game = TestGame.WithPackage(new Level { mode = nameof(SpecialAgent), position = "K1nc/4/b3/4", time = 60 });
        // Each round costs one mistake and returns the king to a4, so the same two moves can be
        // repeated.
        for (var step = 0; step < Game.MistakesThatLose; step++)
            game.Play("a4b4 b4c4");
        game.WaitUntil(() => GameButtons.Instance.levelFailed.Node.IsShown);
        Assert.Equal(0, game.SavedPackage.test);
    }

    private static Game Hud => Game.Instance;

    private static bool FinishedWith(string score) =>
        GameButtons.Instance.blitzFinishedPanel is { Node.IsShown: true, numberText.Text: var shown } && shown == score;

    /// <summary>
    /// Needs a queen on the tray, hence the wait for the turn. It returns only when she has landed
    /// and left the tray, so the next call cannot pick her up again.
    /// </summary>
    private static void PlaceFromTray(TestGame game, string square)
    {
        game.WaitForTurn();
        var queen = game.Find<PieceTray>().PieceOnTray!;
        game.Drag(queen.Node.Position, GameDriver.PointOf(square));
        game.WaitUntil(() => !queen.IsAnimated && !queen.IsOnTray);
    }
}
