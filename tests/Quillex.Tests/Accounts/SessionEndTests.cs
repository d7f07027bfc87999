/*
 * Ends a session in each of the ways the server can and checks what the login screen then says. A
 * ScriptedServer gives one fixed answer, and the road decides which part of the game meets it: the
 * regular session check, the watchdog on regaining focus, or the school sign-in handing over its
 * session. All of them must lead to the login scene with a message in Hebrew.
 */
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Login;
using Quillex.Tests.Backend;

namespace Quillex.Tests.Accounts;

/// <summary>A session that the server ends is said on the login screen, in the family's language.</summary>
public sealed class SessionEndTests
{
    private const string Session = "session-7";
    private const string Playing = "Playing";

    /// <summary>
    /// The status alone does not settle it: the watchdog's answer is a 200 whose body says that the
    /// login is over, and a 409 means another device and not an expired session.
    /// </summary>
    public static TheoryData<string, int, string> Endings => new()
    {
        // How the session ends, the server's status, and the body.
        { "session check", 401, "Please sign in again." },
        { "session check", 401, "" },
        { "watchdog", 200, """{"stillLoggedIn":false}""" },
        { "school page", 401, "" },
        { "session check", 409, "This account is signed in on another device." },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_ended_session_says_why_on_the_login_screen_in_the_familys_language(string road, int status, string body)
    {
        using var server = ScriptedServer.Answering(status, body, "text/plain");
        // The interval is set short so that the check comes round within the test's wait.
        using var game = BackendGame.On(server.BaseUrl, settings: settings => settings.CheckSessionInterval = 5);
        GameState.CurrentSave = new User("Mia") { language = (int)LanguageType.Hebrew };
        if (road == "school page")
        {
            game.Press("Sign in");
            // Hands over a session as if the school's page had just answered; the server then
            // refuses it with 401.
            game.Find<LoginScreenLoginController>().LoginEducationFinish(Session);
        }
        else
        {
            (GameState.CurrentUserId, RestServer.SessionId) = ("7", Session);
            // An empty scene to be in, so that arriving at the login scene can only be the work of
            // the ended session.
            game.Host.Loop.Scenes.Register(Playing, _ => { });
            game.OpenScene(Playing);
            if (road == "watchdog")
                game.Host.Loop.SetFocus(true);
        }

        // A 409 brings the panel that offers to play here, while the other endings bring back the
        // sign-in form, so a different control marks each arrival.
        game.WaitUntil(() => game.SceneName == Scenes.mobileLogin && game.Reachable(status == 409 ? "Play here" : "Email or user name") is not null,
            "the login screen");
        game.Wait(0.5f);
        var hebrew = Globals.LocalizationDictionary![ServerText.SignInAgain][(int)LanguageType.Hebrew];
        // The plea to sign in again belongs to the endings other than 409; on a 409 it must be
        // absent.
        Assert.Equal(status != 409, game.Shows(hebrew));
        Assert.False(game.Shows(ServerText.SignInAgain));
        // The reason stands on the screen itself, with no alert that has to be dismissed first.
        Assert.Null(game.Reachable("OK"));
        game.TakeErrors();
    }
}
