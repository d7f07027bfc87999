/*
 * Checks that failures of account loading, the support button and password recovery reach the
 * parent as a message in the right place. A ScriptedServer gives fixed answers, or an address
 * refuses connections, and a headless game is taken through the same presses a parent would make.
 * The theories pair a status and body with the text to be shown, so their rows spell out how
 * replies become messages. Session, user and save are static state, which the tests set by hand
 * where they skip signing in.
 */
using Quillex.Accounts;
using Quillex.Foundation;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Login;
using Quillex.Tests.Accounts;
using Quillex.Widgets;

namespace Quillex.Tests.Backend;

/// <summary>A failure that a parent meets after pressing something is said where the parent is looking, and never lost to a change of screen.</summary>
public sealed class FailureMessageTests
{
    private const string Load = "/api/v1/accounts/loadV2";
    private const string Session = "session-7";
    private const string Nap = "Our accounts are moving house; try again in an hour.";
    private const string ErrorPage = "<!DOCTYPE html><html><body><h1>502 Bad Gateway</h1><hr>nginx</body></html>";

    /// <summary>
    /// An empty error reply gives the general message, a plain text is shown as it stands, and an
    /// HTML page or a save of the wrong shape counts as unreadable, even with status 200.
    /// </summary>
    public static TheoryData<string, int, string, string> LoadFailures => new()
    {
        // The road to the load, the load's status and body, and what the panel says.
        { "password", 500, "", LoginManager.LoadFailedMessage },
        { "password", 502, ErrorPage, ServerText.UnreadableReply },
        { "password", 200, """{"id":7,"userSave":"none"}""", ServerText.UnreadableReply },
        { "school", 500, Nap, Nap },
        { "play here", 500, "", LoginManager.LoadFailedMessage },
    };

    [Theory]
    [MemberData(nameof(LoadFailures))]
    public void An_account_that_cannot_be_loaded_after_signing_in_says_why_on_the_panel(string road, int status, string body, string said)
    {
        // Other paths answer with a valid session, so signing in succeeds and only the load,
        // scripted on the next line, goes wrong.
        using var server = ScriptedServer.Answering(200, $$"""{"sessionKey":"{{Session}}","userId":"7"}""");
        server.AnswerAt(Load, status, body);
        using var game = BackendGame.On(server.BaseUrl);

        AlertController alert;
        if (road == "play here")
        {
            (RestServer.SessionId, GameState.CurrentUserId) = (Session, "7");
            // The mark has to be set before the login scene opens, because the scene then offers
            // "Play here" on its session-expired panel.
            LoginManager.SetSessionExpiredPref(true);
            game.OpenScene(Scenes.mobileLogin);
            game.Press("Play here");
            alert = game.Find<LoginScreenSessionExpiredController>().alert;
        }
        else
        {
            if (road == "school")
            {
                game.Press("Sign in");
                // The school road hands the finished session straight to the controller and so
                // joins the other roads at the load.
                game.Find<LoginScreenLoginController>().LoginEducationFinish(Session);
            }
            else
            {
                game.SignIn(BackendGame.Email, BackendGame.Password);
            }

            alert = game.Find<LoginScreenLoginController>().alertContainer;
        }

        game.WaitUntil(() => alert.Node.IsShown, "the panel's alert");
        // The player must still be on the login scene, with the message on the panel's own alert;
        // no "OK" is reachable, so no separate dialog has opened over it.
        Assert.Equal((said, Scenes.mobileLogin), (alert.Message, game.SceneName));
        Assert.Null(game.Reachable("OK"));
        // The load is asked for once: a failure is reported without trying again.
        Assert.Single(server.RequestsTo(Load));
        game.TakeErrors("could not load from server");
    }

    [Fact]
    public void A_stored_session_that_neither_the_server_nor_the_device_can_load_is_said_on_the_login_screen()
    {
        // The first game only stores a session in this folder and is disposed; the second starts
        // from the same folder with a server that refuses connections, so neither side has a save
        // to load.
        using var data = new TempFolder();
        using (BackendGame.On("", data.Path))
        {
            (RestServer.SessionId, GameState.CurrentUserId) = (Session, "7");
            RestServer.Instance.RememberUser();
        }

        using var game = BackendGame.On(ScriptedServer.RefusingUrl(), data.Path);
        game.WaitForScene(Scenes.mobileLogin);
        game.WaitUntil(() => game.Shows(LoginManager.LoadFailedMessage), "the message");
        game.TakeErrors("could not load from server");
        // Here the parent has pressed nothing yet, so the message comes in a dialog of its own,
        // and closing it must leave the login screen usable.
        game.Press("OK");
        Assert.False(game.Shows(LoginManager.LoadFailedMessage));
        Assert.NotNull(game.Reachable("Play now"));
    }

    /// <summary>
    /// A 401 leads to the login screen only if there was a session to lose. The last row has none,
    /// so the same message is shown on the map and the player stays there.
    /// </summary>
    public static TheoryData<int?, string?, string, string> SupportFailures => new()
    {
        // The token's status (none: no server answers), the session, what is said, and the screen it is said on.
        { null, Session, ServerText.NoInternetConnection, Scenes.map },
        { 500, Session, Nap, Scenes.map },
        { 401, Session, ServerText.SignInAgain, Scenes.mobileLogin },
        { 401, null, ServerText.SignInAgain, Scenes.map },
    };

    [Theory]
    [MemberData(nameof(SupportFailures))]
    public void The_support_button_says_why_nothing_opened_and_a_lost_session_ends_as_everywhere(
        int? status, string? session, string said, string scene)
    {
        // With no status the server still starts, but the game is given a refusing address
        // instead, and the fallback of 200 is never asked for.
        using var server = ScriptedServer.Answering(status ?? 200, status == 500 ? Nap : "", "text/plain");
        using var game = BackendGame.On(status is null ? ScriptedServer.RefusingUrl() : server.BaseUrl);
        (GameState.CurrentSave, GameState.CurrentUserId, RestServer.SessionId) = (new User("Mia"), session is null ? "demo" : "7", session);
        // Stores the user id in the preferences, so that the check further down can tell a session
        // that was ended from one that was kept.
        RestServer.Instance.RememberUser();
        game.OpenScene(Scenes.map);

        game.Press("settings");
        game.Press("Support");
        game.WaitUntil(() => game.Shows(said), "the message");

        Assert.Equal(scene, game.SceneName);
        // On the map the session is whatever it was before, which is null for the demo user. On
        // the login scene both the session and the stored user id must be gone.
        Assert.Equal(scene == Scenes.map ? session : null, RestServer.SessionId);
        Assert.Equal(scene == Scenes.map, Preferences.Current.Has(PrefKeys.UserID));
        Assert.Empty(game.Host.OpenedUrls);
        game.TakeErrors();
        if (scene == Scenes.map)
        {
            game.Press("OK");
            Assert.NotNull(game.Reachable("Support"));
        }
        else
        {
            // The login screen says it on the sign-in panel, where the parent signs in again.
            Assert.NotNull(game.Reachable("Email or user name"));
            Assert.Null(game.Reachable("OK"));
        }
    }

    /// <summary>
    /// The same status of 502 gives two messages: an empty body reads as no connection, an HTML
    /// page as an unreadable reply. Plain sentences are passed on whatever the status.
    /// </summary>
    public static TheoryData<int, string, string> RecoveryFailures => new()
    {
        // The status and body of the answer to a forgotten password, and what the sheet says.
        { 502, "", ServerText.NoInternetConnection },
        { 502, ErrorPage, ServerText.UnreadableReply },
        { 503, Nap, Nap },
        { 400, "Please enter a valid email address.", "Please enter a valid email address." },
    };

    [Theory]
    [MemberData(nameof(RecoveryFailures))]
    public void A_forgotten_password_that_the_server_does_not_take_says_what_happened(int status, string body, string said)
    {
        // All rows are sent as text/html, plain sentences included, so the message has to be
        // chosen by what the body holds and not by its declared type.
        using var server = ScriptedServer.Answering(status, body, "text/html");
        using var game = BackendGame.On(server.BaseUrl);
        game.OpenScene(Scenes.mobileLogin);
        game.Press("Sign in");
        game.Press("Forgot your password?");
        game.Fill("recovery email", BackendGame.Email);
        game.Press("Send me a link");

        var alert = game.Find<LoginScreenLoginController>().resetPasswordError;
        game.WaitUntil(() => alert.Node.IsShown, "the sheet's alert");
        Assert.Equal(said, alert.Message);
        // One press sends one request, even when it fails.
        Assert.Single(server.RequestsTo("/api/v1/accounts/forgotPassword"));
        game.TakeErrors();
    }
}
