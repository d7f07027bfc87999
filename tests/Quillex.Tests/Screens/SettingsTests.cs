/*
 * Opens the settings panel over the courses or a level, presses its controls by name and checks
 * both the immediate effect and what is stored. Changes land in CurrentUser.Record, and a second
 * game on the same data folder shows that they last. The support tests replace the static
 * SettingsPanel.SupportPortal, so they control when and how it answers. Clicks counts the click
 * sounds played, and X finds where a language stands in its row.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Settings;
using Quillex.Tools.Driving;
using Quillex.Widgets;

namespace Quillex.Tests.Screens;

public sealed class SettingsTests
{
    [Fact]
    public void Each_change_takes_effect_at_once_and_lasts_after_a_restart()
    {
        using var data = new TempFolder();
        using (var game = TestGame.AsGuest(new GameOptions { DataFolder = data.Path }))
        {
            // Taken before the panel opens, to prove that merely opening it leaves the stored
            // record unchanged.
            var saved = Preferences.Current.GetString(PrefKeys.GetUserDataKey("demo"));
            game.Press("settings");
            Assert.True(SettingsPanel.isActive);
            Assert.Equal(saved, Preferences.Current.GetString(PrefKeys.GetUserDataKey("demo")));

            var clicks = Clicks(game);
            // The press that switches sound off is silent, and the one that switches it on clicks.
            // The third press leaves it off for the check after the restart.
            game.Press("sound");
            Assert.Equal(clicks, Clicks(game));
            game.Press("sound");
            Assert.Equal(clicks + 1, Clicks(game));
            game.Press("sound");
            game.Press("music");
            game.Press("guide");

            var changes = 0;
            SettingsPanel.TypeChanged += () => changes++;
            game.Press("pieces 3");
            // Choosing the set already chosen is no change, so the event is raised once for two
            // presses.
            game.Press("pieces 3");
            Assert.Equal(1, changes);

            game.Press("German");
            Assert.True(game.Shows("Einstellungen") && game.Shows("Die Figuren"));
            game.PressKey(Key.Escape);
            Assert.False(SettingsPanel.isActive);
        }

        // The first game is disposed by now, so these values can only come from the data folder.
        // "pieces 3" is stored as 2, counting from zero.
        using var again = new TestGame(new GameOptions { DataFolder = data.Path });
        again.WaitForScene(Scenes.courses);
        var user = CurrentUser.Record;
        Assert.Equal((false, false, false, 2, LanguageType.German), (user.soundOn, user.musicOn, user.guideOn, user.pieces, user.GetLanguage()));
        Assert.True(again.Shows("Die Figuren"));
    }

    [Fact]
    public void The_row_of_languages_runs_the_way_the_chosen_language_reads()
    {
        using var game = TestGame.AsGuest();
        game.Press("settings");
        game.Wait(0.5f);
        // Under a language read from the left, Hebrew stands left of English; choosing Hebrew
        // mirrors the row, and its button must still be within reach.
        Assert.True(X(LanguageType.Hebrew) < X(LanguageType.English));
        game.Press("Hebrew");
        game.Wait(0.5f);
        Assert.True(X(LanguageType.Hebrew) > X(LanguageType.English));
        Assert.NotNull(game.Reachable("Hebrew"));
    }

    [Fact]
    public void A_message_over_the_settings_keeps_its_ribbon_clear_of_theirs()
    {
        using var game = TestGame.AsGuest();
        game.Press("settings");
        RestServer.Instance.OpenErrorDialog(ServerText.NoInternetConnection);
        game.Wait(0.5f);
        var ribbons = Scene.AllNodes().Where(node => node.IsShown && node.Get<Picture>()?.Sprite == Art.Ribbon).Select(node => node.WorldBounds).ToList();
        // One ribbon is that of the settings and the other that of the message; the count keeps
        // the overlap check from running on the wrong pictures.
        Assert.Equal(2, ribbons.Count);
        Assert.False(ribbons[0].Overlaps(ribbons[1]));
    }

    [Fact]
    public void New_piece_pictures_reach_the_board_of_a_level_at_once()
    {
        using var game = TestGame.WithPackage(TestGame.Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#"));
        game.WaitForTurn();
        SettingsPanel.Current!.SettingsLoad();
        // The board takes no moves while the settings lie over it.
        Assert.False(Quillex.Play.Flow.Game.AcceptsInput);
        game.Press("pieces 4");
        game.Press("close settings");
        Assert.Equal(3, CurrentUser.Record.pieces);
        // Changing the pictures must leave the position as it was, and the drag then proves that
        // the level can still be solved.
        game.AssertBoard("k7/8/1K6/8/8/8/8/7R");
        game.Drag("h1", "h8");
        game.WaitUntil(() => game.Shows("Well Done!"));
    }

    [Fact]
    public void The_languages_scroll_by_drag_wheel_and_arrows_and_chinese_is_not_offered()
    {
        using var game = TestGame.AsGuest();
        // Set directly, because the panel hides this language. No visible toggle may then appear
        // chosen.
        CurrentUser.Record.SetLanguage(LanguageType.Chinese);
        game.Press("settings");
        var panel = game.Find<SettingsPanel>();
        Assert.DoesNotContain(panel.languageToggles, toggle => toggle.Toggle.IsOn && toggle.Node.IsShown);
        Assert.False(panel.languageToggles.Single(toggle => toggle.languageType == LanguageType.Chinese).Node.Active);

        var list = Scene.Active.Canvas.Find("languages")!.Get<ScrollView>()!;
        game.Press("right");
        game.Wait(1);
        var afterArrow = list.Offset;
        Assert.True(afterArrow > 0);
        var middle = list.Node.WorldBounds.Center;
        game.TurnWheel(middle, -1);
        game.Wait(1);
        Assert.True(list.Offset > afterArrow);
        // The drag must undo more than the wheel's part, as the offset has to fall below the mark
        // left by the arrow.
        game.Drag(middle, middle + new Vector2(4, 0));
        game.Wait(1);
        Assert.True(list.Offset < afterArrow);
    }

    [Fact]
    public void The_support_button_needs_a_backend_and_takes_one_press_at_a_time()
    {
        using (var offline = TestGame.AsGuest())
        {
            // Even with a portal that would answer, the button stays out of reach when no server
            // address is set.
            SettingsPanel.SupportPortal = _ => Task.FromResult(true);
            offline.Press("settings");
            Assert.Null(offline.Reachable("Support"));
        }

        using var game = TestGame.AsGuest(new GameOptions { Settings = new() { ProdServerUrl = "http://127.0.0.1:9/" } });
        // The reply stays open until the test sets it, which holds the button in its waiting
        // state.
        var (asked, reply) = (0, new TaskCompletionSource<bool>());
        SettingsPanel.SupportPortal = _ =>
        {
            asked++;
            return reply.Task;
        };
        game.Press("settings");
        game.Press("Support");
        var button = game.Find<SettingsPanel>().supportButton;
        Assert.False(button.Interactable);
        // Taps the button itself while it is disabled; the portal must not be asked a second time.
        game.Tap(button);
        Assert.Equal(1, asked);
        // A refusal must free the button as well, once a step has let the waiting code go on.
        reply.SetResult(false);
        game.Host.Step();
        Assert.True(button.Interactable);
    }

    private static int Clicks(GameDriver game) => game.SoundsPlayed.Count(name => name == "effects/ui-click");

    private static float X(LanguageType language) =>
        Scene.AllNodes().First(node => node.Name == language.ToString() && node.IsShown).WorldBounds.Center.X;
}
