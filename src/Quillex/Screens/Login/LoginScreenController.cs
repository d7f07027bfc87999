/*
 * Runs the login scene: it hands the sign-in and sign-up panels their requests, picks the panel to
 * start on, and swaps panels when a button asks. Panels reach it through the static instance,
 * which is set on creation and is null while no controller lives. Switches between panels go
 * through Open, which hides the listed panels before it shows one.
 */
using Quillex.Accounts;
using Quillex.Foundation.Services.Network;

namespace Quillex.Screens.Login;

/// <summary>Owns the login scene's panels, and shows one of them at a time.</summary>
public sealed class LoginScreenController : Component
{
    public const string ActivateSessionExpiredScreenPref = LoginManager.SessionExpiredKey;

    public LoginScreenWelcomeController welcomeController = null!;
    public LoginScreenWhoAreYouController? whoAreYouController;
    public LoginScreenSignupController? signupHomeController;
    public LoginScreenSignupController? signupTeacherController;
    public LoginScreenLoginController loginController = null!;
    public LoginScreenSessionExpiredController? sessionExpiredController;

    /// <summary>
    /// Static values outlive a scene, so their starting state, null and false, is handed over for
    /// reset.
    /// </summary>
    static LoginScreenController() => Statics.ResetOnStart(() => (instance, shouldGoToSignup) = (null, false));

    /// <summary>This scene's controller, for the panels' buttons.</summary>
    public static LoginScreenController? instance { get; private set; }

    /// <summary>The next start of the scene opens the parent sign-up panel.</summary>
    public static bool shouldGoToSignup { get; set; }

    public void OpenWelcomePanel() => Open(welcomeController);

    public void OpenWhoAreYouPanel() => Open(whoAreYouController);

    public void OpenLoginPanel() => Open(loginController);

    public void OpenSignupHomePanel() => Open(signupHomeController);

    public void OpenSignupTeacherPanel() => Open(signupTeacherController);

    public void OpenSessionExpiredPanel() => Open(sessionExpiredController);

    /// <summary>The game has one language chooser, in the settings.</summary>
    public void OpenLanaguagePanel()
    {
    }

    public void CloseAll()
    {
        // Scenes may lack some panels, and OfType drops those nulls. A new panel must join this
        // list, or it stays visible under the next one opened.
        Component?[] panels =
            [welcomeController, whoAreYouController, signupHomeController, signupTeacherController, loginController, sessionExpiredController];
        foreach (var panel in panels.OfType<Component>())
            panel.Node.Hide();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        var sessionExpired = SessionPrefs.Take(ActivateSessionExpiredScreenPref, false);
        var signInAgain = SessionPrefs.Take(LoginManager.SignInAgainKey, false);
        // Until Init hands over the request, a panel's submit does nothing, so this comes before a
        // panel opens.
        foreach (var panel in (LoginScreenSignupController?[])[signupHomeController, signupTeacherController])
            panel?.Init(SignUp);
        loginController.Init(LoginManager.Login);

        // A wanted sign-up wins over an expired session: with both set, the sign-up panel opens
        // and the expired panel is not shown.
        if (shouldGoToSignup)
        {
            // Cleared at once, or later starts would open sign-up too.
            shouldGoToSignup = false;
            OpenSignupHomePanel();
        }
        else if (sessionExpired && sessionExpiredController is not null)
        {
            OpenSessionExpiredPanel();
        }
        else
        {
            // With no last scene stored, the sign-up panel's back button leads to the welcome
            // panel instead of loading a scene.
            Preferences.Current.Delete(PrefKeys.NumWorld);
            Preferences.Current.Delete(PrefKeys.LastLoadedScene);
            if (signInAgain)
            {
                // An ended session is said where the family can sign in again at once.
                OpenLoginPanel();
                // The login panel hides its alert when enabled, so the message must come after
                // opening.
                loginController.alertContainer.ShowError(ServerText.SignInAgain);
            }
            else
            {
                OpenWelcomePanel();
            }
        }
    }

    protected override void OnDestroyed()
    {
        // A newer controller may already have taken the place; only its holder clears it.
        if (instance == this)
            instance = null;
    }

    private static async Task<(bool Success, string? Error)> SignUp(string email, string password, int type, string? userName)
    {
        var (success, error, _) = await LoginManager.Signup(email, password, type, userName);
        return (success, error);
    }

    /// <summary>
    /// A missing panel leaves the current one showing, rather than an empty scene.
    /// </summary>
    private void Open(Component? panel)
    {
        if (panel is null)
            return;

        CloseAll();
        panel.Node.Show();
    }
}
