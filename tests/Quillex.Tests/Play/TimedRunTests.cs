/*
 * Plays timed puzzle runs from the countdown to the end, and checks the score, the clock, the
 * sounds and the saved result. Each test builds a package of one-move mates, waits until input
 * opens and then reads the state through Run, which casts the current game mode and so holds only
 * while a timed run is being played. Time passes through the game's own waits, so the order of
 * waiting and moving decides what each test proves.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Widgets.Feedback;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class TimedRunTests
{
    private const string Mate = "k7/8/1K6/8/8/8/8/7R";

    /// <summary>
    /// Zero seconds stands for a problem without a time of its own; a run that opens with one gets
    /// ninety seconds.
    /// </summary>
    private static Level Problem(int seconds = 0) => Puzzle(Mate, "Rh8#", "PuzzleBlitz") with { time = seconds };

    private static BlitzMode Run => (BlitzMode)GameState.CurrentGameMode;

    [Fact]
    public void A_bonus_run_counts_down_then_scores_a_star_a_problem_until_the_clock_ends_it()
    {
        using var game = AsGuest().Open([Problem(4), Problem()], isBonus: true);
        // The clock already shows the first problem's 4 seconds while the countdown stands at 3.
        // The second problem's zero does not replace them.
        Assert.True(game.Shows("3") && game.Shows("4.00") && !Game.AcceptsInput);
        game.WaitForTurn();
        Assert.Equal([Sounds.sound3.Name, Sounds.sound2.Name, Sounds.sound1.Name, Sounds.soundGo.Name],
            game.SoundsPlayed.Where(name => name.Contains("count") || name.EndsWith("go")));

        game.Play("h1h8");
        game.WaitUntil(() => Run.CompletedStages == 1);
        // Both problems share one position, so the starting board is back once the second has been
        // set up.
        game.AssertBoard(Mate);
        Assert.Equal(1, game.Find<BlitzStars>().StarCount);

        game.WaitUntil(() => Run.IsEnded);
        Assert.True(game.Shows("0.00") && game.Shows("1"));
        Assert.Equal(1, game.SavedPackage.test);
        Assert.Contains(Sounds.winTestSound.Name, game.SoundsPlayed);
    }

    /// <summary>The map may skip demonstrations; a clock never starts on a task that has not been shown.</summary>
    [Theory]
    [InlineData("PuzzleBlitz", true)]
    [InlineData("Puzzles", false)]
    public void A_timed_run_shows_its_demonstration_even_where_the_map_skips_them(string mode, bool isShown)
    {
        using var game = AsGuest();
        // The tables are filled by hand and the package started directly, because the skipping
        // flag has to be set before the start.
        Files.Levels[0][0] = [Puzzle(Mate, "Rh8#", mode) with { time = 30 }];
        Files.InstructionLevels[0][0] = Puzzle("k3/2K1/4/1R2", "Ra1#", mode);
        Preferences.Current.Set(PrefKeys.NumWorld, GameState.CurrentWorld = 0);
        Instructions.isDisabled = true;
        LevelManager.StartPackage(0);
        game.Host.Step();
        Assert.Equal(isShown, Instructions.IsActive);
        if (!isShown)
            return;

        // Five seconds would use up part of the 30 if the clock ran behind the demonstration; at
        // least 29.5 must be left after start is pressed.
        game.Wait(5);
        Assert.False(Game.AcceptsInput);
        game.Press("start");
        game.WaitForTurn();
        Assert.InRange(game.Find<TestTimer>().TimeLeft, 29.5f, 30);
    }

    [Fact]
    public void A_run_without_a_time_lasts_ninety_seconds_and_starts_at_once()
    {
        using var game = WithPackage(Problem());
        game.WaitForTurn();
        Assert.InRange(game.Find<TestTimer>().TimeLeft, 89, 90);
    }

    [Fact]
    public void A_move_that_lands_after_the_end_scores_nothing()
    {
        using var game = WithPackage(Problem(1));
        // The drag begins with under 0.2 seconds left, so the move is still under way when the
        // time runs out.
        game.WaitUntil(() => game.Find<TestTimer>().TimeLeft < 0.2f);
        game.Drag("h1", "h8");
        game.WaitUntil(() => Run.IsEnded);
        game.Wait(1);
        Assert.Equal(0, Run.CompletedStages);
        Assert.True(game.Shows("Good try!"));
        game.AssertBoard(Mate);
    }

    [Fact]
    public void Five_mistakes_end_the_run_once_and_the_clock_stands_still()
    {
        using var game = WithPackage(Problem(30));
        game.Play("h1h8");
        // Rh2 is a legal move but not the solution, so each drag counts as a mistake. The one
        // solve before them is the 1 that gets saved.
        for (var mistake = 0; mistake < Game.MistakesThatLose; mistake++)
            game.Drag("h1", "h2");
        game.WaitUntil(() => Run.IsEnded);
        var timeLeft = game.Find<TestTimer>().TimeLeft;
        game.Wait(2);
        Assert.Equal(timeLeft, game.Find<TestTimer>().TimeLeft);
        Assert.Single(game.SoundsPlayed, Sounds.winTestSound.Name);
        Assert.Equal(1, game.SavedPackage.test);
    }

    [Fact]
    public void The_pause_menu_stops_the_countdown_and_closing_it_keeps_the_input_closed_until_go()
    {
        using var game = AsGuest().Open([Problem(10)], isBonus: true);
        game.PressKey(Key.Escape);
        // Four seconds would outlast the first count if the countdown ran on under the menu, yet 3
        // must still be showing.
        game.Wait(4);
        Assert.True(game.Shows("3") && game.Shows("10.00"));
        game.PressKey(Key.Escape);
        Assert.False(Game.AcceptsInput);
        game.WaitForTurn();
        game.Play("h1h8");
        game.WaitUntil(() => Run.CompletedStages == 1);
    }
}
