/*
 * Checks which calls the game's analytics code makes on the outside services, by comparing the
 * lines that RecordingServices writes down. Start builds a game with the recorder in place, waits
 * for the splash screen to end and throws away what was recorded until then, so a test sees only
 * the calls it causes. Product analytics, cloud analytics and attribution share one list, so the
 * expected lists also fix the order of calls across them. Take empties that list, which lets a
 * test check one step after another.
 */
using Quillex.Foundation;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Services;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Analytics;

public sealed class AnalyticsTrackerTests
{
    [Fact]
    public void LevelEventsNameThePlaceFromOneInBothServices()
    {
        var (game, services) = Start();
        // The tuple's game is handed to a using variable so that it is disposed when the test
        // ends, even if an assertion fails.
        using var _ = game;
        (GameState.CurrentWorld, GameState.CurrentPackage, GameState.CurrentLevel) = (1, 2, 3);

        // The state counts from zero and the events from one, so world 1, package 2 and level 3
        // are reported as 2, 3 and 4.
        AnalyticsTracker.TrackLevelFail();
        // The cloud line is compared after Replace, so a failed level is a level_end with success
        // 0. Both timed events are cleared after the events are sent.
        Assert.Equal(
            [
                "product Level Fail {World Number: 2, Level Number: 3, Puzzle Number: 4}",
                "cloud level_end {success: 1, level_name: world_2_p_3_lvl_4, world_number: 2, level_number: 3, puzzle_number: 4}"
                    .Replace("success: 1", "success: 0", StringComparison.Ordinal),
                "product clear Level Complete",
                "product clear Level Exit",
            ],
            services.Take());

        // Both times lie exactly halfway between two hundredths, and the expected texts round to
        // the even digit: 0.125 gives 0.12 and 0.375 gives 0.38.
        AnalyticsTracker.TrackLevelExit(5, 1, 0.125f);
        AnalyticsTracker.TrackLevelExit(5, 1, 0.375f);
        // The last 16 characters of a line are exactly "Time Left: 0.12}", which leaves the place
        // numbers out of the comparison.
        Assert.Equal(
            ["Time Left: 0.12}", "Time Left: 0.38}"],
            services.Take().Where(call => call.StartsWith("product Level Exit", StringComparison.Ordinal)).Select(call => call[^16..]));
    }

    [Fact]
    public void SignInsNameTheirMethodCapitalisedForProductAnalyticsOnly()
    {
        var (game, services) = Start();
        using var _ = game;

        AnalyticsTracker.TrackUserLoggedIn("saml");

        Assert.Equal(["product User Login {Method: Saml}", "cloud login {method: saml}"], services.Take());
    }

    [Fact]
    public void IdentifyingSetsEveryIdentityAndSkipsARemoteValueThatCannotBeRead()
    {
        var (game, services) = Start();
        using var _ = game;
        // Only keys that start with exp_ are passed on, with rc_ put in front, so "color" must not
        // turn up. The value "!" makes GetValue throw, and that key is logged and skipped while
        // the rest goes through.
        services.RemoteValues["exp_color"] = "red";
        services.RemoteValues["exp_broken"] = "!";
        services.RemoteValues["color"] = "blue";

        AnalyticsTracker.IdentifyUser("user-7", isStudent: false, isGuest: true, uuid: "uuid-7");
        Assert.Equal(
            [
                "cloud user uuid-7", "cloud property uuid = uuid-7", "attribution user uuid-7",
                "product person uuid = uuid-7", "product person UserType = Teacher", "product person AccountType = Guest",
                "cloud property rc_exp_color = red", "product super rc_exp_color = red", "product person rc_exp_color = red",
            ],
            services.Take());

        // No identify call is made while the distinct id is empty, as above, or when it already
        // equals the user's id; user-8 differs from user-7 and so is identified.
        services.DistinctId = "user-7";
        AnalyticsTracker.IdentifyUser("user-7", isStudent: true, isGuest: false, uuid: "uuid-7");
        Assert.DoesNotContain(services.Take(), call => call.Contains("identify", StringComparison.Ordinal));
        AnalyticsTracker.IdentifyUser("user-8", isStudent: true, isGuest: false, uuid: "uuid-8");
        Assert.Contains("product identify user-8", services.Take());
        Assert.All(game.TakeErrors(), error => Assert.StartsWith("Failed to get value for key exp_broken", error));
    }

    [Fact]
    public void FirstOpenIsSentAtTheFirstStartOnly()
    {
        // Both games use this folder, which is how the second one knows that it is not the first
        // start. The first is disposed before the second opens it.
        using var data = new TempFolder();
        var (game, services) = Start(data.Path);
        using (game)
        {
            AnalyticsTracker.TrackFirstOpen();
            Assert.Equal(["product First Open {}"], services.Take());
            // Sending the event does not end the first open: the answer stays true for the rest of
            // this run.
            Assert.True(InstallStateService.IsFirstOpen());
        }

        var (again, servicesAgain) = Start(data.Path);
        using (again)
        {
            AnalyticsTracker.TrackFirstOpen();
            Assert.Empty(servicesAgain.Take());
        }
    }

    [Fact]
    public void AParameterOfAnUnsupportedTypeIsLeftOut()
    {
        var (game, services) = Start();
        using var _ = game;
        // The flag is dropped with an error while the number beside it is still sent; names become
        // lower case with underscores, as in video_start.
        FirebaseAnalyticsHandler.SendEvent("Video Start", new PropertyBag { ["Is Replay"] = true, ["Video Number"] = 2 });

        Assert.Equal(["cloud video_start {video_number: 2}"], services.Take());
        Assert.Equal(["Parameter value True is unsupported."], game.TakeErrors());
    }

    [Fact]
    public void AttributionStartsOnceWithNothingThatCouldIdentifyAChild()
    {
        var (game, services) = Start();
        using var _ = game;

        // Attribution was started while the game started up. Its options are kept apart from the
        // list of calls, so the Take inside Start has not removed them.
        var options = services.AttributionStart!;
        Assert.Equal((false, false, false, true), (options.CollectsAdvertisingIds, options.CollectsAndroidId, options.CollectsImei, options.AnonymizesUser));
        Assert.Equal(["all"], options.SharingFilter);
        Assert.Null(options.AppId);
        Assert.Equal("AppsFlyerHandler", options.Receiver.Node.Name);
    }

    private static (TestGame Game, RecordingServices Services) Start(string? dataFolder = null)
    {
        // The Prepare callback fills this in while the game is being built, so it is set by the
        // time the constructor returns.
        RecordingServices? services = null;
        var game = new TestGame(new GameOptions { DataFolder = dataFolder, Prepare = host => services = RecordingServices.ProvidedTo(host) });
        game.WaitUntil(() => game.SceneName != Foundation.Utils.Scenes.splash);
        services!.Take();
        return (game, services);
    }
}
