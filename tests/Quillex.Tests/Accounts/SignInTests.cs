/*
 * Covers the password form of the login screen: remembering a sign-in, refusals, recovery by mail,
 * a missing server address and the layout under an alert. Most tests first call SignUp, which
 * registers AccountServer's usual address in a game of its own, and then open a second game to
 * sign in against the same server. What a refusal or a restart leaves behind is read from
 * RestServer.SessionId, GameState and the preferences.
 */
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;

namespace Quillex.Tests.Accounts;

/// <summary>Signing in by password, and what to do about a forgotten one.</summary>
public sealed class SignInTests : IDisposable
{
    private readonly AccountServer _accounts = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_remembered_sign_in_outlasts_a_restart(bool rememberMe)
    {
        SignUp();
        var device = _accounts.NewDevice();
        using (var game = new TestGame(_accounts.Options(device)))
        {
            // The blanks around both values must be trimmed before they are sent, or the server
            // would not know the account.
            game.SignIn(email: $"  {AccountServer.Email} ", password: $" {AccountServer.Password}  ", rememberMe: rememberMe);
            game.WaitForScene(Scenes.courses);
        }

        using var again = new TestGame(_accounts.Options(device));
        // The same device starts again with nothing typed, so only what the first game stored can
        // sign it in.
        again.StartFromStore();
        again.WaitForScene(rememberMe ? Scenes.courses : Scenes.mobileLogin);
        // The session is checked as well as the scene, so a sign-in that was not remembered leaves
        // no live session behind the login screen.
        Assert.Equal(rememberMe, RestServer.SessionId is not null);
    }

    [Fact]
    public void A_refused_sign_in_says_why_and_stores_nothing()
    {
        SignUp();
        using var game = new TestGame(_accounts.Options());
        game.Press("Sign in");
        // Enter is pressed on a form that is not filled in, and the messages come one at a time:
        // first for the name, then for the password once the name is there.
        game.PressKey(Key.Enter);
        Assert.True(game.Shows("Please enter an email/username"));
        game.Fill("Email or user name", AccountServer.Email);
        game.PressKey(Key.Enter);
        Assert.True(game.Shows("Please enter a password"));

        // The wrong password is pasted with the command key, so this also shows that a password
        // field takes text from the clipboard.
        game.Host.Clipboard = "wrong1";
        game.Press("Password");
        game.PressKey(Key.V, command: true);
        game.PressKey(Key.Enter);
        game.WaitUntil(() => game.Shows("Wrong email or password."));
        game.TakeErrors("Got error while trying to login");
        Assert.Equal((Scenes.mobileLogin, null), (game.SceneName, RestServer.SessionId));
        // A stored user id would make the next start try to sign in, so a refused attempt must not
        // leave one.
        Assert.False(Preferences.Current.Has(PrefKeys.UserID));
    }

    [Theory]
    [InlineData(LanguageType.Hebrew)]
    [InlineData(LanguageType.Russian)]
    [InlineData(LanguageType.German)]
    public void The_servers_refusal_is_said_in_the_familys_language(LanguageType language)
    {
        SignUp();
        using var game = new TestGame(_accounts.Options());
        // Gives the screens a language without any account loaded; the scene is opened again to be
        // drawn in it.
        GameState.CurrentSave = new User("Mia") { language = (int)language };
        game.OpenScene(Scenes.mobileLogin);
        game.SignIn(password: "wrong1");
        // The server's English sentence is itself the key into the table, so a change of its
        // wording would lose the translation.
        var words = Globals.LocalizationDictionary!["Wrong email or password."][(int)language];
        game.WaitUntil(() => game.Shows(words), "the refusal in the family's language");
        game.TakeErrors("Got error while trying to login");
    }

    [Fact]
    public void A_forgotten_password_is_mailed_for_and_a_wrong_address_is_refused()
    {
        SignUp();
        using var game = new TestGame(_accounts.Options());
        game.Press("Sign in");
        game.Fill("Email or user name", AccountServer.Email);
        game.Press("Forgot your password?");
        game.Wait(0.4f);
        // The address typed into the sign-in form is carried over to the recovery field, so it
        // need not be typed twice.
        Assert.Equal(AccountServer.Email, Scene.AllNodes().Single(node => node.Name == "recovery email").Get<TextField>()!.Text);

        // An address without a domain is refused with a message, and the panel stays open for the
        // next try.
        game.Fill("recovery email", "mia@");
        game.PressKey(Key.Enter);
        Assert.True(game.Shows("Please enter a valid email address. If you received a student account contact your teacher."));
        game.Fill("recovery email", AccountServer.Email);
        game.PressKey(Key.Enter);
        game.WaitUntil(() => game.Reachable("OK") is not null, "the mail to be sent");
        // The last link mailed is read, as the list may hold earlier mails to the same address.
        Assert.Contains("resetPassword", _accounts.Server.LinksMailedTo(AccountServer.Email)[^1]);
        game.Press("OK");
        game.WaitUntil(() => game.Reachable("Forgot your password?") is not null);
    }

    [Fact]
    public void Without_a_server_address_accounts_say_so_and_the_guest_plays_on()
    {
        // Signing in and signing up both need the server and must say that it is missing; playing
        // as a guest does not.
        using var game = new TestGame(_accounts.Options(settings: settings => settings.LocalServerUrl = ""));
        game.SignIn();
        game.WaitUntil(() => game.Shows(LoginManager.NoServerMessage));
        game.Press("back");
        game.Press("Create an account");
        game.Press("For my child");
        game.Press("Skip");
        game.Fill("Email", AccountServer.Email);
        game.Fill("Password", AccountServer.Password);
        game.PressKey(Key.Enter);
        game.WaitUntil(() => game.Shows(LoginManager.NoServerMessage));
        game.Press("back");
        // The panel needs time to finish moving before the second press of back can reach its
        // button.
        game.Wait(0.6f);
        game.Press("back");
        game.Press("Play now");
        game.WaitForScene(Scenes.courses);
        Assert.True(GameState.IsGuest);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void An_alert_on_the_sign_in_panel_keeps_the_form_as_wide_as_it_was_under_the_title_and_on_the_page(int width, int height)
    {
        // Google is switched on so that its button is part of the layout; the field's width is
        // measured before and after the alert.
        var options = _accounts.Options(settings: settings =>
            (settings.GoogleIssuer, settings.GoogleClientIdDev) = (_accounts.Server.BaseUrl + "oidc", "quillex-desktop"));
        // A record copy that changes only the window, once to a narrow shape and once to a very
        // wide one.
        using var game = new TestGame(options with { Window = (width, height) });
        game.Press("Sign in");
        game.Wait(0.6f);
        var fieldWidth = game.Reachable("Email or user name")!.WorldBounds.Width;
        // The first press opened the panel and this one submits the form unfilled, which raises
        // the alert.
        game.Press("Sign in");
        game.Wait(0.6f);
        Assert.True(game.Shows("Please enter an email/username") && game.Reachable("Google") is not null);
        // The form used to be drawn smaller to make room for the alert, and Google, without Apple beside it, at half its width.
        Assert.Equal(fieldWidth, game.Reachable("Email or user name")!.WorldBounds.Width, fieldWidth * 0.01f);
        // Widths may differ by one percent of the field's: with a field 400 wide, that is 4.
        Assert.Equal(game.Reachable("School sign-in")!.WorldBounds.Width, game.Reachable("Google")!.WorldBounds.Width, fieldWidth * 0.01f);

        // Other nodes may carry the same name while hidden, so the shown one is picked; Single
        // fails the test if there is more than one.
        var panel = Scene.AllNodes().Single(node => node.Name == "login" && node.IsShown);
        var title = panel.Children.Single(node => node.Get<Label>() is not null).WorldBounds;
        var page = Scene.AllNodes().Single(node => node.Name == "Page").WorldBounds;
        foreach (var name in (string[])["Email or user name", "Google", "New here? Create an account"])
        {
            var bounds = game.Reachable(name)!.WorldBounds;
            Assert.False(bounds.Overlaps(title) || bounds.Overlaps(game.Reachable("back")!.WorldBounds), $"{name} covers the heading");
            // With both the smallest and the largest corner inside the page, the whole rectangle
            // is.
            Assert.True(page.Contains(bounds.Min) && page.Contains(bounds.Max), $"{name} leaves the page");
        }
    }

    public void Dispose() => _accounts.Dispose();

    /// <summary>
    /// Registers the usual account by way of a guest and ends that game before returning, so the
    /// caller's game starts with the account known to the server only.
    /// </summary>
    private void SignUp()
    {
        using var game = new TestGame(_accounts.Options());
        game.Press("Play now");
        game.SignUpAsGuest();
        game.WaitForScene(Scenes.courses);
    }
}
