/*
 * Brings levels to their end by winning, losing, running out of time or leaving, then presses the
 * buttons offered there and checks the scene, the counters and the saved result. The saved package
 * is read apart from Game's live counters, because playing again resets the counters and must
 * leave the saved result alone.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Widgets.Feedback;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

/// <summary>The result panels and the buttons that leave a level.</summary>
public sealed class PanelTests
{
    private const string Mate = "k7/8/1K6/8/8/8/8/7R";

    [Fact]
    public void A_fast_run_ends_on_the_cleared_panel_with_the_stars_its_mistakes_left()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#", ModeNames.PuzzlesFast), Puzzle(Mate, "Rh8#", ModeNames.PuzzlesFast));
        // Rh2 costs one mistake, which leaves two stars for the whole run. It is made on the first
        // stage and still counts at the end, after the second.
        game.Drag("h1", "h2");
        game.Play("h1h8");
        // The fast mode moves on by itself, so the test waits for the next turn and presses no
        // button between stages.
        game.WaitForTurn();
        game.AssertBoard(Mate);
        game.Play("h1h8");
        game.WaitUntil(() => game.Shows("Great job!"));
        Assert.Equal(2, game.SavedPackage.test);

        game.Press("again");
        game.WaitForTurn();
        Assert.False(game.Shows("Great job!"));
        Assert.Equal((0, 0), (Game.numMistakes, GameState.StageIndex));

        game.Play("h1h8");
        game.Play("h1h8");
        game.Press("next");
        game.WaitForScene(Scenes.map);
        // The clean second run beats the two stars saved before, so the better result takes their
        // place.
        Assert.Equal(Globals.MaxLevelStars, game.SavedPackage.test);
        Assert.Contains(Sounds.uiClickSound.Name, game.SoundsPlayed);
    }

    [Fact]
    public void The_fail_panel_plays_the_package_again_or_goes_to_the_map()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"));
        LoseAll(game);
        game.Press("again");
        game.WaitForTurn();
        game.AssertBoard(Mate);
        Assert.Equal(0, Game.numMistakes);

        LoseAll(game);
        game.Press("map");
        game.WaitForScene(Scenes.map);
    }

    [Fact]
    public void A_finished_run_plays_again()
    {
        // The short time lets the run end by itself after one solved position, and the panel then
        // shows the score of 1.
        using var game = WithPackage(Puzzle(Mate, "Rh8#", "PuzzleBlitz") with { time = 2 });
        game.Play("h1h8");
        game.WaitUntil(() => game.Shows("Well Done!") && game.Shows("1"));
        game.Press("again");
        game.WaitForTurn();
        // Playing again starts the run's own count from 0, while the score of the finished run
        // stays saved.
        Assert.Equal(0, ((BlitzMode)GameState.CurrentGameMode).CompletedStages);
        Assert.Equal(1, game.SavedPackage.test);
    }

    [Fact]
    public void Leaving_a_timed_run_keeps_its_score_so_far()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#", "PuzzleBlitz"));
        game.Play("h1h8");
        game.WaitForTurn();
        // The run is left in the middle, with one position solved and no result panel shown, so
        // leaving must itself save the score.
        game.Press("exit");
        game.WaitForScene(Scenes.map);
        Assert.Equal(1, game.SavedPackage.test);
    }

    [Theory]
    [InlineData("levels", Scenes.map)]
    [InlineData("sign-out", Scenes.mobileLogin)]
    public void The_pause_menu_leaves_the_level(string button, string scene)
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"));
        game.Press("pause");
        game.Press(button);
        game.WaitForScene(scene);
    }

    [Theory]
    [InlineData(10, "All ten stars!", 1)]
    [InlineData(9, "Try again!", 0)]
    public void A_time_trial_with_all_ten_stars_opens_the_next_one(int stars, string words, int currentLevel)
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"));
        game.WaitForTurn();
        // Setting the stars directly lets EndTimeTrialMode judge the count without a trial being
        // played: ten opens the next trial, nine leaves the record at 0 and offers another try.
        Game.numStars = stars;
        GameButtons.Instance.EndTimeTrialMode();
        game.Host.Step();
        Assert.True(game.Shows(words));
        Assert.Equal(stars < GameButtons.TimeTrialStars, game.Reachable("again") is not null);
        Assert.Equal(currentLevel, CurrentUser.Record.currentLevel);
    }

    private static void LoseAll(TestGame game)
    {
        // The script asks for Rh8, so every Rh2 is a mistake and puts the rook back for the next
        // drag. The panel comes up some time after the last one, hence the wait.
        for (var mistake = 0; mistake < Game.MistakesThatLose; mistake++)
            game.Drag("h1", "h2");
        game.WaitUntil(() => game.Shows("Good try!"));
    }
}
