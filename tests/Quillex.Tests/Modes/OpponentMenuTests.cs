/*
 * Opens the map on the world of whole games and checks what the opponent menu offers, then presses
 * its opponents, arrows and back button. OpenMenu does the opening for the menu tests; the endgame
 * test goes straight to a level of its own world and plays there. The guest's record and user type
 * are set before the menu opens, so that it is built from them.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Modes.WholeGames;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Progress;
using Quillex.Screens.Opponents;

namespace Quillex.Tests.Modes;

/// <summary>The opponent menu of the world of whole games, and the endgames world beside it.</summary>
public sealed class OpponentMenuTests
{
    [Fact]
    public void Beaten_opponents_stand_on_blue_the_next_on_gold_and_the_rest_wait_behind_locks()
    {
        using var game = TestGame.AsGuest();
        foreach (var beaten in Enumerable.Range(0, 3))
            CurrentUser.Record.CompletedLevel(Globals.PlayChessWorldIndex, beaten, 0, Globals.MaxLevelStars);
        // Two stars are short of the full number, so the fourth opponent, index 3, does not count
        // as beaten and the fifth stays locked.
        CurrentUser.Record.CompletedLevel(Globals.PlayChessWorldIndex, 3, 0, 2);
        var menu = OpenMenu(game);

        string[] podiums = ["blue", "blue", "blue", "gold", "black", "black", "black-large", "black-large", "black-large", "black-large"];
        Assert.Equal(podiums.Select(colour => $"opponents/podium-{colour}"), menu.podiumImages.Select(podium => podium.Sprite!.Name));
        Assert.Equal([.. Enumerable.Range(0, 10).Select(index => index > 3)], menu.monsterImages.Select(monster => monster.Tint == PlayChessMenu.LockedTint));

        // Buttons count from 1 and the record from 0: opponent5 is index 4, still locked, so the
        // press must leave the map open; opponent4 is index 3, the package checked below.
        game.Press("opponent5");
        game.Wait(0.5f);
        Assert.Equal(Scenes.map, game.SceneName);

        game.Press("opponent4");
        game.WaitForScene(Scenes.game);
        game.WaitForTurn();
        Assert.Equal((3, ModeNames.PlayChess, WorldType.PlayChess), (GameState.CurrentPackage, GameState.CurrentGameModeName, Globals.WorldType));
        Assert.Equal(Files.GetPlayChessDifficulty(0), PlayChess.Difficulty);
        Assert.True(PieceAndMonster.Instance.Node.IsShown);
    }

    [Fact]
    public void A_teacher_may_choose_any_opponent_and_the_back_button_leaves_the_world()
    {
        using var game = TestGame.AsGuest();
        GameState.Type = SaveLoad.UserType.Teacher;
        var menu = OpenMenu(game);
        Assert.DoesNotContain(menu.monsterImages, monster => monster.Tint == PlayChessMenu.LockedTint);

        game.Press("back");
        game.WaitForScene(Scenes.courses);
        // OpenMenu wrote this key to choose the world, and leaving must remove it again.
        Assert.False(Preferences.Current.Has(PrefKeys.NumWorld));
        Assert.Equal(-1, GameState.CurrentPackage);
    }

    [Fact]
    public void The_arrows_walk_the_row_to_the_last_opponent_and_back_and_each_is_gone_at_its_end()
    {
        using var game = TestGame.AsGuest();
        var row = OpenMenu(game).playChessScrollRect;
        game.Wait(0.5f);
        Assert.Null(game.Reachable("left"));

        foreach (var (arrow, end) in new[] { ("right", 1f), ("left", 0f) })
        {
            // Presses until the arrow can no longer be reached; the limit of eight turns a row
            // that never ends into a failure.
            for (var presses = 0; game.Reachable(arrow) is not null; presses++)
            {
                Assert.True(presses < 8, $"the {arrow} arrow never reaches its end");
                game.Press(arrow);
                game.Wait(1);
            }

            Assert.Equal(end, row.NormalizedPosition.X, 0.01f);
        }

        Assert.NotNull(game.Reachable("right"));
    }

    [Fact]
    public void An_endgame_is_a_whole_game_from_the_map_without_an_opponent_beside_the_board()
    {
        using var game = TestGame.AsGuest();
        game.OpenLevel(Globals.EndgamesWorldIndex, 3);
        game.WaitForTurn();
        Assert.IsType<PlayChess>(GameState.CurrentGameMode);
        Assert.False(PieceAndMonster.Instance.Node.IsShown);

        game.Play("d1d7");
        // The second move is the computer's reply, so the endgame is played against the engine
        // too.
        game.WaitUntil(() => PlayChess.Moves.Count == 2);
        Assert.Equal("d1d7", PlayChess.Moves[0]);
    }

    static PlayChessMenu OpenMenu(TestGame game)
    {
        // The map takes its world from this key, so it has to be set before the scene opens.
        Preferences.Current.Set(PrefKeys.NumWorld, Globals.PlayChessWorldIndex);
        game.OpenScene(Scenes.map);
        return game.Find<PlayChessMenu>();
    }
}
