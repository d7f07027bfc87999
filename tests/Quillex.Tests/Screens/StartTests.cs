/*
 * Checks what a start leads to: an error dialog for unreadable content, a first scene chosen from
 * stored preferences, or a full record for a new guest. Each case sets up its content, preferences
 * or data folder before the game is created, because the start reads them.
 */
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Screens;

public sealed class StartTests
{
    [Fact]
    public void A_file_that_cannot_be_read_is_named_instead_of_a_splash_for_ever()
    {
        // The JSON breaks off after a key, so parsing fails during the start and the game stays on
        // the splash scene.
        using var content = new ChangedContent(new() { ["tables/worlds.json"] = "[ { \"id\": " });
        using var game = new TestGame(new GameOptions { ContentFolder = content.Path });
        game.WaitUntil(() => game.Labels.Any(label => label.Text.Contains("tables/worlds.json")), "the error dialog");
        Assert.Equal(Scenes.splash, game.SceneName);
        Assert.Contains(game.TakeErrors(), error => error.Contains("could not start"));
        game.Press("OK");
        Assert.DoesNotContain(game.Labels, label => label.Text.Contains("tables/worlds.json"));
    }

    [Theory]
    [InlineData(null, null, Scenes.mobileLogin)]
    [InlineData("demo", null, Scenes.courses)]
    [InlineData("demo", "3", Scenes.map)]
    public void The_first_scene_follows_what_the_device_remembers(string? user, string? world, string scene)
    {
        using var game = new TestGame(new GameOptions
        {
            Prepare = host =>
            {
                foreach (var (key, value) in new[] { (PrefKeys.UserID, user), (PrefKeys.NumWorld, world) })
                {
                    // A null is not written, so the key is absent, as on a device that never
                    // stored it.
                    if (value is not null)
                        host.Preferences.Set(key, value);
                }
            },
        });
        game.WaitForScene(scene);
    }

    [Fact]
    public void A_new_guest_gets_a_full_record_and_keeps_one_identity_across_starts()
    {
        using var data = new TempFolder();
        string uuid;
        using (var game = TestGame.AsGuest(new GameOptions { DataFolder = data.Path }))
        {
            var user = Progress.CurrentUser.Record;
            Assert.Equal((29, "Your child", true), (user.numVersion, user.name, user.firstTime));
            Assert.Equal(Catalogue.Files.Levels.Length, user.worlds.Length);
            uuid = GameState.CurrentUuid;
            // A UUID written with hyphens has 32 digits and 4 hyphens.
            Assert.Equal(36, uuid.Length);
        }

        // The same data folder must give back the same identity without signing in again.
        using var again = new TestGame(new GameOptions { DataFolder = data.Path });
        again.WaitForScene(Scenes.courses);
        Assert.Equal((uuid, true), (GameState.CurrentUuid, GameState.IsGuest));
    }
}
