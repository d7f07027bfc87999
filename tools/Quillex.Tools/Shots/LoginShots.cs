using Quillex.Accounts;
using Quillex.Accounts.Bridges;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Screens.Login;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>Every panel of the login scene, and the sign-up sheet over it.</summary>
public sealed class LoginShots : IShotSet
{
    public void Take(Studio studio)
    {
        // With a server and a client id, as a shipped build has them, so that the panel shows the Google button.
        using var game = studio.StartAsGuest(new GameOptions { Settings = new AppSettings { ProdServerUrl = "http://127.0.0.1:9", GoogleIssuer = "http://127.0.0.1:9/oidc", GoogleClientId = "quillex" } });
        game.OpenScene(Scenes.mobileLogin);
        studio.Shoot(game, "login-welcome");
        RestServer.Instance.OpenErrorDialog(LoginManager.LoadFailedMessage);
        studio.Shoot(game, "login-welcome-refused");
        game.Press("OK");
        game.Press("Sign in");
        studio.Shoot(game, "login-panel");
        game.Press("Sign in");
        studio.Shoot(game, "login-panel-alert");
        game.Find<LoginScreenLoginController>().ShowMessage(LoginManager.LoadFailedMessage);
        studio.Shoot(game, "login-panel-refused");
        game.Find<LoginScreenLoginController>().ShowMessage("Wrong email or password.");
        studio.Shoot(game, "login-panel-wrong-password");
        game.Press("Forgot your password?");
        studio.Shoot(game, "login-recovery");
        game.Fill("recovery email", "mia@");
        game.Press("Send me a link");
        studio.Shoot(game, "login-recovery-refused");
        game.Press("close");
        game.Press("back");
        game.Press("Create an account");
        studio.Shoot(game, "login-who-are-you");
        game.Press("For my class");
        game.Fill("Password", "abc 12");
        game.Press("Sign up");
        studio.Shoot(game, "login-sign-up-teacher");
        game.Press("I already have an account");
        game.Press("back");
        game.Press("Create an account");
        game.Press("For my child");
        studio.Shoot(game, "login-name-modal");
        game.Press("Skip");
        game.Fill("Password", " abc");
        game.Press("Sign up");
        studio.Shoot(game, "login-sign-up-sheet");

        SignUpModalController.ShowSignUpOnStart = true;
        game.OpenScene(Scenes.mobileLogin);
        game.Find<SignUpStepsController>().OpenVerifyEmailDialog("mia.and.noah@example.org").Forget();
        game.Wait(0.3f);

        // Without a server the page says that it cannot send, which is what the picture is for.
        game.TakeErrors();
        studio.Shoot(game, "login-verification", settleSeconds: 0.4f);

        LoginManager.SetSessionExpiredPref(true);
        game.OpenScene(Scenes.mobileLogin);
        studio.Shoot(game, "login-session-expired");
        game.Find<LoginScreenSessionExpiredController>().ShowMessage(LoginManager.LoadFailedMessage);
        studio.Shoot(game, "login-session-expired-refused");

        // The server ended the session: the scene opens on the sign-in panel and says so.
        LoginManager.OnSessionEnded(signedInElsewhere: false);
        game.WaitUntil(() => game.Shows(Catalogue.Globals.Translate(ServerText.SignInAgain)), "the ended session to be said");
        studio.Shoot(game, "login-signed-out");

        // A sign-in page open in the browser, which the panel waits on until it answers or is given up.
        game.OpenScene(Scenes.mobileLogin);
        game.Press("Sign in");
        using var browser = new BrowserSignIn();
        var waiting = browser.Complete("https://example.org/sign-in", CancellationToken.None);
        studio.Shoot(game, "login-browser-wait");
        game.Press("Cancel");
        game.WaitUntil(() => waiting.IsCanceled, "the wait to be given up");
        LoginManager.ReportSignInFailure(BrowserSignIn.NoBrowserMessage);
        studio.Shoot(game, "login-no-browser");
    }
}
