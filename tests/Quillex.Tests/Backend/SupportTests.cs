/*
 * Checks that SupportOpener fetches a token with the player's session and then opens the support
 * site with that token in the address. One test goes through the dev server to the real page; the
 * others use a ScriptedServer, whose fixed reply makes the exact address predictable. Opened
 * addresses are collected in the host's OpenedUrls, which the tests inspect. Without a token,
 * nothing may be opened.
 */
using Quillex.Accounts.Backend;
using Quillex.Foundation;
using Quillex.Foundation.Services;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Services.Support;
using Quillex.Foundation.Utils;
using Quillex.Progress;

namespace Quillex.Tests.Backend;

public sealed class SupportTests
{
    [Fact]
    public void TheSupportSiteOpensSignedInWithTheDeviceDescribed()
    {
        using var server = BackendGame.StartDevServer();
        using var game = BackendGame.On(server.BaseUrl);
        RestServer.SessionId = game.Await(AppNetworkService.SignUp(BackendGame.Email, BackendGame.Password, 0)).Data!.sessionKey;

        Assert.True(game.Await(SupportOpener.OpenSupportMenuAsync()));

        var opened = Assert.Single(game.Host.OpenedUrls);
        Assert.StartsWith(server.BaseUrl + "support?token=", opened);
        using var browser = new HttpClient();
        // This client sends no session header, so the page can know the player's email only
        // through the token in the address.
        var page = game.Await(browser.GetStringAsync(opened).Outside());
        Assert.Contains(BackendGame.Email, page);
        Assert.Contains("screen_resolution", page);
        Assert.Contains("1280x720@60Hz", page);
    }

    [Fact]
    public void TheSettingsPanelsSupportButtonOpensTheSite()
    {
        using var server = ScriptedServer.Answering(200, """{"Token":"t-1"}""");
        using var game = BackendGame.On(server.BaseUrl);
        (GameState.CurrentSave, GameState.CurrentUserId, RestServer.SessionId) = (new User("Mia"), "user-7", "session-7");
        // The settings button is pressed on the map scene, which needs a signed-in player with a
        // record.
        game.OpenScene(Scenes.map);

        game.Press("settings");
        game.Press("Support");
        // The button only starts the request; the address opens once the token has come back.
        game.WaitUntil(() => game.Host.OpenedUrls.Count > 0);

        Assert.Equal(server.BaseUrl + "support?token=t-1", Assert.Single(game.Host.OpenedUrls));
    }

    [Fact]
    public void TheTokenIsEscapedInTheAddressAndTheFormKeepsItsOrder()
    {
        // A token with a space, an ampersand, an equals sign and a hash. Unescaped, it would add a
        // "next" parameter and cut the address at the hash; escaped, "a b&" becomes "a%20b%26".
        using var server = ScriptedServer.Answering(200, """{"Token":"a b&next=https://elsewhere.example/#x"}""");
        using var game = BackendGame.On(server.BaseUrl);
        RestServer.SessionId = "session-7";

        Assert.True(game.Await(SupportOpener.OpenSupportMenuAsync()));

        Assert.Equal(server.BaseUrl + "support?token=a%20b%26next%3Dhttps%3A%2F%2Felsewhere.example%2F%23x", Assert.Single(game.Host.OpenedUrls));
        var request = Assert.Single(server.Requests);
        Assert.Equal(("/api/v1/support/get_support_token", "session-7"), (request.Path, request.Header(AppNetworkUtils.XSessionParamName)));
        // Only the names of the fields are compared: the first three and the last have fixed
        // places, and those between are not checked.
        var fields = request.Body.Split('&').Select(field => field.Split('=')[0]).ToList();
        Assert.Equal(["device_model", "device_type", "operating_system"], fields.Take(3));
        Assert.Equal("timestamp", fields[^1]);
    }

    [Fact]
    public void NothingOpensWithoutAToken()
    {
        // The answer is a 401, which would normally clear the session and open the login scene.
        using var refusing = ScriptedServer.Answering(401, "Please sign in again.");
        using (var game = BackendGame.On(refusing.BaseUrl))
        {
            RestServer.SessionId = "session-7";
            game.OpenScene(Scenes.courses);

            // Given up before the answer, as when the panel is closed: the answer is not acted on.
            using var cancellation = new CancellationTokenSource();
            // Cancelled before the game is stepped again, so the call must end with false whether
            // or not the 401 arrives.
            var opening = SupportOpener.OpenSupportMenuAsync(cancellation.Token);
            cancellation.Cancel();
            Assert.False(game.Await(opening));
            game.TakeErrors();
            Assert.Empty(game.Host.OpenedUrls);
            // The session and the scene are unchanged, which shows that the late 401 was ignored.
            Assert.Equal(("session-7", Scenes.courses), (RestServer.SessionId, game.SceneName));
        }

        // With an empty server address there is no token to be had, and the call returns false
        // instead of throwing.
        using var offline = BackendGame.On("");
        Assert.False(offline.Await(SupportOpener.OpenSupportMenuAsync()));
        Assert.Empty(offline.Host.OpenedUrls);
    }
}
