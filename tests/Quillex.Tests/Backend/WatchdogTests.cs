/*
 * Checks the two watchdogs that keep asking the server whether the player is still signed in: one
 * reports activity to CheckPath, the other checks the session at SessionPath. SignedIn builds a
 * game with a player, a session and an empty scene, and the tests then step its clock or give it
 * focus. The ScriptedServer supplies one fixed answer and records the requests, so the tests can
 * count them and look at their content. Leaving for the login scene is the sign that a watchdog
 * has ended the sign-in.
 */
using Quillex.Accounts;
using Quillex.Accounts.Watchdogs;
using Quillex.Foundation;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;

namespace Quillex.Tests.Backend;

public sealed class WatchdogTests
{
    private const string CheckPath = "/student/api/v3/checkLoggedIn";

    [Fact]
    public void TheLoginWatchdogReportsActivityEveryThreeMinutes()
    {
        using var server = ScriptedServer.Answering(200, """{"stillLoggedIn":true}""");
        using var game = SignedIn(server.BaseUrl);

        // One second more than the interval, so this wait and the later ones end just after a
        // check instead of right on it.
        game.Wait(LoginTimeOut.CheckInterval + 1);
        game.Wait(LoginTimeOut.CheckInterval);
        // The tap falls between the second and third checks, so the third reports activity. The
        // fourth, caused by focus right afterwards, reports none, because a check covers only the
        // time since the one before.
        game.Tap(Pointer.Nowhere);
        game.Wait(LoginTimeOut.CheckInterval);
        game.Host.Loop.SetFocus(false);
        game.Host.Loop.SetFocus(true);
        game.Wait(0.1f);

        var checks = server.RequestsTo(CheckPath);
        Assert.Equal(
            new[] { "True", "False", "True", "False" }.Select(active => $"userId=user-7&isUserActive={active}&space=true"),
            checks.Select(request => request.Body));
        Assert.All(checks, request => Assert.Null(request.Header(AppNetworkUtils.XSessionParamName)));
        Assert.Equal(Playing, game.SceneName);

        // On the login scene neither focus nor a full interval may cause a check, so the count
        // stays at 4.
        game.OpenScene(Scenes.mobileLogin);
        game.Host.Loop.SetFocus(true);
        game.Wait(LoginTimeOut.CheckInterval);
        Assert.Equal(4, server.RequestsTo(CheckPath).Count);
    }

    /// <summary>
    /// A readable answer without stillLoggedIn, "{}", counts as signed out. An unreadable one
    /// leaves the player in the game but does not count as contact with the server.
    /// </summary>
    [Theory]
    [InlineData("""{"stillLoggedIn":false}""", true, true)]
    [InlineData("{}", true, true)]
    [InlineData("""{"stillLoggedIn":true}""", false, true)]
    [InlineData("<html><body>Please accept the terms of this network</body></html>", false, false)]
    [InlineData("", false, false)]
    public void TheAnswerDecidesWhetherTheUserIsStillSignedIn(string answer, bool isSentAway, bool isReadable)
    {
        using var server = ScriptedServer.Answering(200, answer);
        using var game = SignedIn(server.BaseUrl);
        // Moves the clock past 1, so that LastInternetConnection can exceed 1 only if this check's
        // answer updated it.
        game.Wait(1);

        game.Host.Loop.SetFocus(true);
        game.Wait(0.1f);

        Assert.Single(server.RequestsTo(CheckPath));
        Assert.Equal(isSentAway ? Scenes.mobileLogin : Playing, game.SceneName);
        Assert.Equal(isReadable, LoginTimeOut.LastInternetConnection > 1);
    }

    [Fact]
    public void AnHourWithoutAReadableAnswerEndsTheSignIn()
    {
        using var server = ScriptedServer.Answering(200, "");
        using var game = SignedIn(server.BaseUrl);
        var lastAnswer = LoginTimeOut.LastInternetConnection;

        // Stops about a second before the limit. The check on focus must still leave the player in
        // the game.
        game.WaitUntil(() => Clock.Now >= lastAnswer + LoginTimeOut.LongestSilence - 1, seconds: LoginTimeOut.LongestSilence);
        game.Host.Loop.SetFocus(true);
        game.Wait(0.1f);
        Assert.Equal(Playing, game.SceneName);

        // Now the limit is passed, and the next check on focus sends the player away.
        game.Wait(2);
        game.Host.Loop.SetFocus(true);
        game.Wait(0.1f);
        Assert.Equal(Scenes.mobileLogin, game.SceneName);
        // All the empty answers in between have not moved the time of the last contact.
        Assert.Equal(lastAnswer, LoginTimeOut.LastInternetConnection);
    }

    [Fact]
    public void TheSessionCheckAsksAtItsIntervalAndOnFocusButNeverTwiceWithinIt()
    {
        using var server = ScriptedServer.Answering(200, "OK");
        using var game = SignedIn(server.BaseUrl, checkSessionInterval: 10);
        // Without a session there is nothing to check, so the first 15 seconds cause no request.
        RestServer.SessionId = null;

        game.Wait(15);
        RestServer.SessionId = "session-7";
        game.Host.Loop.SetFocus(true);
        game.Wait(1);
        game.Host.Loop.SetFocus(true);
        // Focus at 15 s causes the first check; focus at 16 s is too soon. The regular turn at 20
        // s is only 5 s after the first check and is skipped too, so there is still one request at
        // 28.5 s. The turn at 30 s makes the second.
        game.Wait(12.5f);
        Assert.Single(server.RequestsTo(SessionPath));

        game.Wait(2);
        var checks = server.RequestsTo(SessionPath);
        Assert.Equal(2, checks.Count);
        Assert.All(checks, request => Assert.Equal(("GET", "session-7"), (request.Method, request.Header(AppNetworkUtils.XSessionParamName))));

        // A guest is not checked, even over two more intervals.
        GameState.IsGuest = true;
        game.Wait(20);
        Assert.Equal(2, server.RequestsTo(SessionPath).Count);
    }

    [Fact]
    public void ASessionTakenOverByAnotherDeviceOpensTheLoginSceneOnItsExpiredPanel()
    {
        using var server = ScriptedServer.Answering(409, "This account is signed in on another device.");
        using var game = SignedIn(server.BaseUrl, checkSessionInterval: 10);

        // Just past the first check at 10 s, whose 409 must open the login scene.
        game.Wait(10.5f);

        Assert.Equal(Scenes.mobileLogin, game.SceneName);
        game.WaitUntil(() => game.Reachable("Play here") is not null, "the session-expired panel");
        // Unlike a 401, a 409 keeps the session.
        Assert.Equal("session-7", RestServer.SessionId);
        Assert.Contains(SessionPolicy.LoggedInElsewhere, game.TakeErrors());
    }

    private const string Playing = "Playing";

    private const string SessionPath = "/api/v1/accounts/checkSession";

    /// <summary>
    /// The long default interval keeps the session check out of the way in tests of the other
    /// watchdog. The session is set in memory only and not stored.
    /// </summary>
    private static TestGame SignedIn(string baseUrl, int checkSessionInterval = 3600)
    {
        var game = BackendGame.On(baseUrl, settings: settings => settings.CheckSessionInterval = checkSessionInterval);
        (GameState.CurrentSave, GameState.CurrentUserId, RestServer.SessionId) = (new User("Mia"), "user-7", "session-7");

        // An empty scene of the signed-in game, so that the hours of play time pass quickly.
        game.Host.Loop.Scenes.Register(Playing, _ => { });
        game.OpenScene(Playing);
        return game;
    }
}
