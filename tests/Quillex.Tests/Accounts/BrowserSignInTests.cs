/*
 * Drives the game through the sign-ins that leave it for the system browser, with AccountServer
 * playing the pages and the browser. A test presses a sign-in button, takes the page's address
 * from the last entry of the host's OpenedUrls, and reads its redirect_uri to learn where the game
 * is listening for the answer. It then fills in the page, posts a form or visits that address, and
 * checks the scene, the user and whether the address still listens. The page has to be opened
 * before its address can be read, and the address has to be kept before the wait is cancelled.
 */
using System.Web;
using Quillex.Accounts;
using Quillex.Accounts.Bridges;
using Quillex.Foundation;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Accounts;

/// <summary>The school's and Google's sign-in pages, shown in the system browser, and their answers to a one-time address.</summary>
public sealed class BrowserSignInTests : IDisposable
{
    private readonly AccountServer _accounts = new();

    [Fact]
    public void The_school_page_answers_once_to_its_own_address_and_signs_in_without_a_password_to_change()
    {
        using var game = new TestGame(_accounts.Options());
        game.Press("Sign in");
        // These options name no Google issuer or client id, so the panel offers no Google button;
        // WithGoogle sets both for the tests that need it.
        Assert.Null(game.Reachable("Google"));
        Assert.Null(game.Reachable("Apple"));
        game.Press("School sign-in");
        Assert.True(game.Shows("Continue in your browser"));
        var page = game.Host.OpenedUrls[^1];
        var answerAddress = new Uri(HttpUtility.ParseQueryString(new Uri(page).Query)["redirect_uri"]!);
        // The path is what tells this address from any other on the same port, so it has to be
        // long: at least 40 characters once the slashes are trimmed.
        var token = answerAddress.AbsolutePath.Trim('/');
        Assert.True(token.Length >= 40, token);

        // A near miss: the host, port and length stay the same and only the token's last character
        // gives way to an x. It must get a 404, and the half second that follows gives a wrongly
        // accepted session time to change the scene. The real answer below also shows that the bad
        // visit did not use up the address.
        var forged = new UriBuilder(answerAddress) { Path = $"/{token[..^1]}x/", Query = "message=someone-elses-session" };
        Assert.Equal(System.Net.HttpStatusCode.NotFound, _accounts.Visit(forged.Uri.AbsoluteUri));
        game.Wait(0.5f);
        Assert.Equal(Scenes.mobileLogin, game.SceneName);

        Assert.Equal(System.Net.HttpStatusCode.OK, _accounts.FillInPage(page, "username", "noa.k"));
        game.WaitForScene(Scenes.courses);
        // The user's id is in the preferences as well as in GameState, which is what a later start
        // reads to sign in again.
        Assert.Equal(("saml", GameState.CurrentUserId), (GlobalsDev.loginType, Preferences.Current.GetString(PrefKeys.UserID)));
        // An exception rather than a status is expected, since nothing listens there once the one
        // answer has been taken.
        Assert.ThrowsAny<HttpRequestException>(() => _accounts.Visit(answerAddress.AbsoluteUri));
        // The session came in the body of a form: the browser's history holds no address that carries it.
        Assert.DoesNotContain(_accounts.History, address => address.Contains(RestServer.SessionId!, StringComparison.Ordinal));

        // The account screen goes by GlobalsDev.loginType, so a "saml" sign-in is offered no
        // password to change.
        game.OpenAccountScreen();
        Assert.Null(game.Reachable("Change password"));

        // The server is the judge of who may change a password, and its refusal reaches the parent as it said it.
        GlobalsDev.loginType = "password";
        // Opened again so that the screen is drawn for the login type just set; the server still
        // knows the account as a school one and refuses with 400.
        game.OpenAccountScreen();
        game.Press("Change password");
        game.Fill("New password", "queen7");
        game.Fill("Repeat the new password", "queen7");
        game.PressKey(Key.Enter);
        game.WaitUntil(() => game.Shows("This account signs in without a password."));
        game.TakeErrors("400");

        // Logging out ends the school's own session too, on its page in the browser, so that a shared computer is
        // not left signed in there.
        GlobalsDev.loginType = "saml";
        game.OpenAccountScreen();
        game.Press("Log out");
        game.Press("Log out");
        game.WaitForScene(Scenes.mobileLogin);
        // Logging out opened one more page, so the last address is now the sign-out page.
        // GetLeftPart drops the query, and only the path is compared.
        var signOut = new Uri(game.Host.OpenedUrls[^1]);
        Assert.Equal(_accounts.Server.BaseUrl + "samlLogout", signOut.GetLeftPart(UriPartial.Path));
        Assert.Equal(System.Net.HttpStatusCode.OK, _accounts.Visit(signOut.AbsoluteUri));
    }

    [Fact]
    public void The_school_page_saying_logout_closes_its_address_and_changes_nothing_else()
    {
        using var game = new TestGame(_accounts.Options());
        game.Press("Sign in");
        game.Press("School sign-in");
        var answerAddress = HttpUtility.ParseQueryString(new Uri(game.Host.OpenedUrls[^1]).Query)["redirect_uri"]!;
        // The page may answer "logout" instead of giving a session. The post is accepted with 200,
        // yet no user is set and the sign-in buttons come back.
        Assert.Equal(System.Net.HttpStatusCode.OK, _accounts.PostForm(answerAddress, ("message", "logout")));
        game.Wait(0.5f);
        Assert.Equal((Scenes.mobileLogin, null), (game.SceneName, GameState.CurrentUserId));
        Assert.NotNull(game.Reachable("School sign-in"));
        Assert.False(game.Shows("Continue in your browser"));
        // A logout uses the address up just as a session does, so a session posted afterwards
        // finds nothing listening.
        Assert.ThrowsAny<HttpRequestException>(() => _accounts.PostForm(answerAddress, ("message", "session")));
    }

    [Theory]
    [InlineData("School sign-in")]
    [InlineData("Google")]
    public void A_browser_sign_in_says_that_it_waits_can_be_given_up_and_says_when_no_browser_opens(string button)
    {
        using var game = new TestGame(WithGoogle());
        game.Press("Sign in");
        game.Press(button);
        game.WaitUntil(() => game.Shows("Continue in your browser"), "the wait on the browser");
        // Kept before Cancel, because the test needs the address of a wait that has already been
        // given up.
        var answerAddress = AnswerAddress(game.Host.OpenedUrls[^1]);

        game.Press("Cancel");
        game.WaitUntil(() => !game.Shows("Continue in your browser"), "the wait to end");
        // Cancel has to close the listener as well as the panel, or a late answer from the browser
        // could still sign someone in.
        Assert.ThrowsAny<HttpRequestException>(() => _accounts.Visit(answerAddress));
        Assert.Equal(Scenes.mobileLogin, game.SceneName);
        Assert.NotNull(game.Reachable("Sign in"));

        // With HasBrowser false the same button must end in a message instead of a wait that
        // nothing could ever answer.
        game.Host.HasBrowser = false;
        game.Press(button);
        game.WaitUntil(() => game.Shows(BrowserSignIn.NoBrowserMessage), "the line that no browser opened");
        Assert.False(game.Shows("Continue in your browser"));
    }

    [Fact]
    public void Google_signs_in_by_the_code_flow_with_the_client_id_of_the_settings()
    {
        // Both settings are assigned together: the issuer points at the test server's own oidc
        // path, and the client id is the value that the page's query must repeat below.
        var options = _accounts.Options(settings: settings =>
            (settings.GoogleIssuer, settings.GoogleClientIdDev) = (_accounts.Server.BaseUrl + "oidc", "quillex-desktop"));
        using var game = new TestGame(options);
        game.Press("Sign in");
        game.Press("Google");
        game.WaitUntil(() => game.Host.OpenedUrls.Count > 0, "the browser to open");
        var page = new Uri(game.Host.OpenedUrls[^1]);
        var query = HttpUtility.ParseQueryString(page.Query);
        // S256 means that the page gets only a hash of the game's verifier, as the code flow with
        // PKCE asks, and the verifier itself stays out of the browser.
        Assert.Equal(("code", "S256", "quillex-desktop"), (query["response_type"], query["code_challenge_method"], query["client_id"]));

        _accounts.FillInPage(page.AbsoluteUri, "email", AccountServer.Email);
        game.WaitForScene(Scenes.courses);
        Assert.Equal(("google", AccountServer.Email), (GlobalsDev.loginType, GameState.Email));
    }

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no case sees
    /// another's accounts.
    /// </summary>
    public void Dispose() => _accounts.Dispose();

    // Google's page names the answer's address in its redirect_uri, as the school's does.
    private static string AnswerAddress(string page) => HttpUtility.ParseQueryString(new Uri(page).Query)["redirect_uri"]!;

    private GameOptions WithGoogle() => _accounts.Options(settings: settings =>
        (settings.GoogleIssuer, settings.GoogleClientIdDev) = (_accounts.Server.BaseUrl + "oidc", "quillex-desktop"));
}
