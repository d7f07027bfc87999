/*
 * Plays short packages through the game's own buttons, keys and squares to check how a stage gives
 * way to the next one, to a replay, to the demonstration or to the map. A test opens its package,
 * acts through the driver, waits for the game to reach a state, and then compares the board with a
 * placement. Progress is read from the static GameState and Game, which belong to the running
 * game, so the asserts come before the using variable is disposed. StageIndex rises when a stage
 * is finished, CurrentLevel when next is pressed, and several tests turn on that difference.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Tools.Driving;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

/// <summary>The level's buttons, the step between stages, and what replaces a stage.</summary>
public sealed class FlowTests
{
    /// <summary>
    /// Placements list the ranks from the top down, and a digit counts empty squares. Mate has the
    /// black king on a8, the white king on b6 and the rook on h1; Rh8# turns it into Solved.
    /// </summary>
    private const string Mate = "k7/8/1K6/8/8/8/8/7R", Solved = "k6R/8/1K6/8/8/8/8/8";

    private static Level[] ThreeMates => [Puzzle(Mate, "Rh8#"), Puzzle(Mate, "Rh8#"), Puzzle(Mate, "Rh8#")];

    [Fact]
    public void Next_starts_the_next_stage_and_after_the_last_the_package_is_saved_and_the_map_opens()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"), Puzzle(Mate, "Rh8#"));
        game.Play("h1h8");
        game.Press("next");
        game.AssertBoard(Mate);
        Assert.Equal((1, 1), (GameState.StageIndex, GameState.CurrentLevel));

        game.Play("h1h8");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(Globals.MaxLevelStars, game.SavedPackage.test);
        game.Press("next");
        game.WaitForScene(Scenes.map);
        // CurrentLevel counts from 0, so 1 is still the second and last stage: the final next
        // opens the map and does not raise it.
        Assert.Equal(1, GameState.CurrentLevel);
    }

    [Fact]
    public void Replaying_the_package_from_the_pause_menu_while_next_is_offered_does_not_also_advance()
    {
        using var game = WithPackage(ThreeMates);
        game.Play("h1h8");
        // The replay must come while next is on offer, since that is when a step to the next stage
        // is still pending.
        game.WaitUntil(() => game.Reachable("next") is not null);
        game.Press("pause");
        game.Press("replay");
        // The wait gives a leftover step to the next stage time to show itself; without it the
        // asserts could pass too early.
        game.Wait(3);
        Assert.Equal((0, 0, 0), (GameState.StageIndex, GameState.CurrentLevel, Game.numMistakes));
        game.AssertBoard(Mate);
        Assert.Null(game.Reachable("next"));
    }

    [Fact]
    public void A_solved_stage_counts_once_however_often_it_is_replayed()
    {
        using var game = WithPackage(ThreeMates);
        game.Play("h1h8");
        game.Press("retry");
        game.AssertBoard(Mate);
        // The retry takes back the count that the solve gave, so solving again brings StageIndex
        // to 1 and not to 2.
        Assert.Equal(0, GameState.StageIndex);

        game.Play("h1h8");
        game.Press("next");
        Assert.Equal((1, 1), (GameState.StageIndex, GameState.CurrentLevel));
    }

    [Fact]
    public void A_wait_for_the_replay_button_ends_with_its_press_and_a_replaced_stage_withdraws_it()
    {
        using var game = WithPackage(ThreeMates);
        game.Play("h1h8");
        var replay = GameButtons.Instance.WaitForReplayButtonClick();
        game.Press("retry");
        Assert.True(replay.IsCompletedSuccessfully);
        game.AssertBoard(Mate);

        // This second wait is never answered: the stage is solved and then replaced by next. Its
        // task has to end as cancelled, or whoever awaits it would hang on a stage that is gone.
        var withdrawn = GameButtons.Instance.WaitForReplayButtonClick();
        game.Play("h1h8");
        game.Press("next");
        Assert.True(withdrawn.IsCanceled);
    }

    [Fact]
    public void A_partly_solved_stage_that_moves_on_counts_once()
    {
        // The rook on a1 takes what stands on a4 and leaves d1 untaken, so the stage is partly
        // solved when the mistakes run out.
        using var game = WithPackage(Stage("EatAll", "m3/4/4/R2m"), Stage("EatAll", "m3/4/4/R2m"));
        game.Play("a1a4");
        for (var mistake = 0; mistake < Game.MistakesThatLose; mistake++)
            Game.Instance.Mistake();
        game.WaitUntil(() => game.Reachable("next") is not null);
        // The stage is counted before next is pressed, and its one capture is saved as its result.
        // The press below raises CurrentLevel to 1 and must leave StageIndex at 1.
        Assert.Equal((1, 1), (GameState.StageIndex, game.SavedPackage.levels[0]));

        game.Press("next");
        game.WaitForTurn();
        Assert.Equal((1, 1), (GameState.StageIndex, GameState.CurrentLevel));
    }

    [Fact]
    public void Escape_opens_and_closes_the_pause_menu_and_leaves_a_lost_level_lost()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"));
        game.WaitForTurn();
        game.PressKey(Key.Escape);
        Assert.True(game.Shows("Paused") && !Game.AcceptsInput);
        game.PressKey(Key.Escape);
        Assert.True(Game.AcceptsInput);

        // Rh2 is a legal move but not the scripted one, so it costs a mistake and the rook goes
        // back to h1, which lets the same drag be repeated.
        for (var mistake = 0; mistake < Game.MistakesThatLose; mistake++)
            game.Drag("h1", "h2");
        game.WaitUntil(() => game.Shows("Good try!"));
        game.PressKey(Key.Escape);
        // The menu is closed once by its button and once by Escape, because either way of closing
        // it could hand input back to a lost level.
        game.Press("continue");
        game.PressKey(Key.Escape);
        game.PressKey(Key.Escape);
        Assert.False(Game.AcceptsInput);
        // Rh8 would solve the stage if the board took input, so an unmoved rook shows that the
        // loss still holds.
        game.Drag(GameDriver.PointOf("h1"), GameDriver.PointOf("h8"));
        game.AssertBoard(Mate);
    }

    [Fact]
    public void A_remembered_tap_obeys_the_pause_menu_and_is_forgotten_when_the_stage_is_replaced()
    {
        using var game = WithPackage(ThreeMates);
        game.WaitForTurn();
        // The tap on h1 picks the rook as the first half of a move made by two taps. The tap on h8
        // would complete Rh8#, but it falls while the menu is open and must do nothing.
        game.TapSquare("h1");
        game.Press("pause");
        game.TapSquare("h8");
        game.Press("continue");
        game.AssertBoard(Mate);

        game.Press("pause");
        game.Press("replay");
        game.WaitForTurn();
        // If the tap on h1 had outlived the replay, this single tap would finish the move and the
        // board would no longer be Mate.
        game.TapSquare("h8");
        game.AssertBoard(Mate);
    }

    [Fact]
    public void A_package_starts_with_its_demonstration_which_help_shows_again()
    {
        using var game = AsGuest().Open([Puzzle(Mate, "Rh8#")], demonstration: Puzzle("R2r/4/4/3k", "Rxd4 Kc1"));
        Assert.True(Instructions.IsActive);
        Assert.Equal(4, Board.BoardSize);
        // The demonstration plays on a board of four by four: the rook takes from a4 to d4, then
        // the king steps from d1 to c1.
        game.WaitUntil(() => game.Placement == "3R/4/4/2k1");

        game.Press("start");
        game.AssertBoard(Mate);
        // This mistake is made before help is opened, so the count of 1 at the end shows that the
        // demonstration does not reset the stage's mistakes.
        game.Play("h1h2");
        game.Press("help");
        Assert.True(Instructions.IsActive);
        game.Press("start");
        game.AssertBoard(Mate);
        Assert.Equal(1, Game.numMistakes);
    }

    [Fact]
    public void Help_is_out_of_sight_from_a_solved_stage_until_the_next_one_takes_play()
    {
        using var game = AsGuest().Open([Puzzle(Mate, "Rh8#"), Puzzle(Mate, "Rh8#")], demonstration: Puzzle("R2r/4/4/3k", "Rxd4 Kc1"));
        game.Press("start");
        game.WaitForTurn();
        Assert.NotNull(game.Reachable("help"));

        game.Play("h1h8");
        // A single frame after the solving move is enough for help to go, well before next comes
        // up.
        game.Host.Step();
        Assert.Null(game.Reachable("help"));
        game.WaitUntil(() => game.Reachable("next") is not null);
        Assert.Null(game.Reachable("help"));

        game.Press("next");
        game.WaitForTurn();
        game.Press("help");
        Assert.True(Instructions.IsActive);
    }

    [Fact]
    public void A_computer_move_that_was_pending_when_the_demonstration_opened_is_dropped()
    {
        // The computer still owes Ka8 when help opens the demonstration, and the wait gives that
        // move time to strike the wrong board. After the second start the king goes from b8 to a8
        // once, which makes the position Mate.
        using var game = AsGuest().Open(
            [Puzzle("1k6/8/1K6/8/8/8/8/7R", "Ka8 Rh8#", ModeNames.PuzzlesComputerStart)], demonstration: Puzzle("r3/4/4/3K", "Rb4"));
        game.Press("start");
        game.Press("help");
        game.Wait(2);
        game.Press("start");
        game.WaitForTurn();
        game.AssertBoard(Mate);
    }

    [Fact]
    public void Leaving_while_the_computer_is_about_to_move_drops_its_move()
    {
        using var game = WithPackage(Puzzle("1k6/8/1K6/8/8/8/8/7R", "Ka8 Rh8#", ModeNames.PuzzlesComputerStart));
        game.Press("exit");
        game.WaitForScene(Scenes.map);
        // The wait leaves time for a move from the abandoned level to run after its scene has
        // gone.
        game.Wait(2);
        Assert.Equal(Scenes.map, game.SceneName);
    }

    /// <summary>
    /// The cases are a mode name that does not exist, a move to a rank beyond the board, and a
    /// script without moves.
    /// </summary>
    [Theory]
    [InlineData("Nonsense", "Rh8#")]
    [InlineData(ModeNames.Puzzles, "Rh9")]
    [InlineData(ModeNames.Puzzles, "")]
    public void A_position_that_cannot_be_played_is_reported_and_leads_back_to_the_map(string mode, string moves)
    {
        using var game = WithPackage(Puzzle(Mate, moves, mode));
        game.Press("OK");
        game.WaitForScene(Scenes.map);
        Assert.Contains(game.TakeErrors(), error => error.Contains("World 0, package 0, position 0 cannot be played"));
        Assert.Equal(0, game.SavedPackage.test);
    }

    [Fact]
    public void An_empty_package_is_reported_and_leads_back_to_the_map()
    {
        // Without arguments the package has no positions, so there is no stage to start.
        using var game = WithPackage();
        game.Press("OK");
        game.WaitForScene(Scenes.map);
        Assert.NotEmpty(game.TakeErrors());
    }
}
