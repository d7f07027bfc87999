using Quillex.Accounts;
using Quillex.Accounts.Bridges;
using Quillex.Foundation.Config;
using Quillex.Widgets;
using Quillex.Widgets.Gate;

namespace Quillex.Screens.Login;

/// <summary>
/// The sign-in panel: an address or user name and a password, the school's page and Google, which wait on the system
/// browser under a sheet that can give up on them, and the forgotten password.
/// </summary>
public sealed class LoginScreenLoginController(TextField emailInputField, TextField passwordInputField)
    : LoginScreenShowHidePasswordController(passwordInputField), IKeyHandler, IMessagePlace
{
    private const float ModalSeconds = 0.3f, PageSeconds = 0.5f;

    public Toggle? _rememberMeToggle;
    public ParentalGate? ageGate;
    public AlertController alertContainer = null!;
    public Node passwordRecoveryPanel = null!;
    public Node passwordRecoveryModal = null!;
    public AlertController resetPasswordError = null!;
    public TextField resetPasswordEmail = null!;
    public Node passwordRecoveryFirstStep = null!;
    public Node passwordRecoverySecondStep = null!;
    public SignUpModalController signUpModalController = null!;
    public Node browserWaitPanel = null!;

    private Action<string, string, bool, Action<string>, Action>? _loginRequestDelegate;
    private WebBrowserCallbackController? _webBrowser;
    private BrowserSignIn? _browserSignIn;

    public void Init(Action<string, string, bool, Action<string>, Action> login) => _loginRequestDelegate = login;

    /// <summary>Blanks around the address and the password are dropped: they are easily typed and never meant.</summary>
    public void Login()
    {
        var (email, password) = (emailInputField.Text.Trim(), _passwordInputField.Text.Trim());
        if (email.Length == 0)
            alertContainer.ShowError("Please enter an email/username");
        else if (password.Length == 0)
            alertContainer.ShowError("Please enter a password");
        else
        {
            alertContainer.Node.Hide();
            _loginRequestDelegate?.Invoke(
                email, password, _rememberMeToggle?.IsOn ?? true, alertContainer.ShowError,
                () => signUpModalController.ShowEmailVerificationModal(email).Forget());
        }
    }

    public void LoginEducationButtonClicked() => SignInAtSchool().Forget();

    /// <summary>What went wrong after a sign-in, such as an account that could not be loaded, shows in the panel's alert.</summary>
    public bool ShowMessage(string message)
    {
        if (!Node.IsShown)
            return false;

        alertContainer.ShowError(message);
        return true;
    }

    /// <summary>Each message of the school's page: "logout", or the new session's id.</summary>
    public void LoginEducationFinish(string userId)
    {
        CloseBrowser();
        if (userId == "logout")
        {
            AppLogger.Log("SIGNOUT GOT MESSAGE: " + userId);
            return;
        }

        AppLogger.Log("Got a sign-in message from the school's page");
        LoginManager.SignInWithSession(userId, "saml").Forget();
    }

    public void BackButton() => LoginScreenController.instance?.OpenWelcomePanel();

    public void NotMemberButton() => LoginScreenController.instance?.OpenSignupHomePanel();

    public void OpenPasswordRecoveryModal()
    {
        passwordRecoveryPanel.Show();
        resetPasswordError.Node.Hide();
        resetPasswordEmail.Text = emailInputField.Text.Trim();
        passwordRecoveryFirstStep.Show();
        passwordRecoveryFirstStep.At(0, 0);
        passwordRecoverySecondStep.Hide();
        passwordRecoverySecondStep.At(passwordRecoverySecondStep.Size.X, 0);
        passwordRecoveryModal.At(0, -passwordRecoveryModal.Size.Y);
        passwordRecoveryModal.MoveTo(Vector2.Zero, ModalSeconds, Ease.OutQuart);
        resetPasswordEmail.FocusSoon();
    }

    public void ResetPasswordClicked()
    {
        var email = resetPasswordEmail.Text;
        if (!InputValidations.IsValidEmail(email))
        {
            resetPasswordError.ShowError(
                "Please enter a valid email address. If you received a student account contact your teacher.");
            return;
        }

        resetPasswordError.Node.Hide();
        LoginManager.RecoverPassword(email, _ => ShowRecoverySent(), resetPasswordError.ShowError);
    }

    public void ClosePasswordRecoveryPanel() =>
        passwordRecoveryModal.MoveTo(new Vector2(0, -passwordRecoveryModal.Size.Y), ModalSeconds, Ease.OutQuart).Then(() =>
        {
            passwordRecoveryPanel.Hide();
            resetPasswordError.Node.Hide();
        });

    /// <summary>Gives up on the page in the browser; the panel is as it was before its button was pressed.</summary>
    public void CancelBrowserSignIn() => _browserSignIn?.Cancel();

    /// <summary>
    /// Escape gives up waiting on the browser, or puts the forgotten-password sheet away; on the panel itself it is the
    /// back key, below.
    /// </summary>
    public bool OnKey(KeyStroke stroke)
    {
        if (stroke is not { Key: Key.Escape } || !(browserWaitPanel.Active || passwordRecoveryPanel.Active))
            return false;

        if (stroke.IsRepeat)
            return true;
        if (browserWaitPanel.Active)
            CancelBrowserSignIn();
        else
            ClosePasswordRecoveryPanel();
        return true;
    }

    protected override void OnEnabled()
    {
        alertContainer.Node.Hide();
        emailInputField.FocusSoon();
        BrowserSignIn.Waiting += ShowBrowserWait;
        BrowserSignIn.Ended += HideBrowserWait;
    }

    protected override void OnDisabled()
    {
        BrowserSignIn.Waiting -= ShowBrowserWait;
        BrowserSignIn.Ended -= HideBrowserWait;

        // A panel put away while it waits gives up waiting, and comes back without the sheet.
        if (_browserSignIn is { } waiting)
        {
            waiting.Cancel();
            HideBrowserWait(waiting);
        }
    }

    // The Android back key is held down for a while; the panel keeps answering it.
    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.Escape) && !passwordRecoveryPanel.Active && !browserWaitPanel.Active)
            BackButton();
    }

    protected override void OnDestroyed() => CloseBrowser();

    private async Task SignInAtSchool()
    {
        if (!Configuration.HasBackend)
        {
            alertContainer.ShowError(LoginManager.NoServerMessage);
            return;
        }

        if (ageGate is not null)
            await ageGate.ValidateParentalControlForLinksAsync();

        if (PlatformManager.IsWebgl)
        {
            SystemBrowser.Open(GlobalsDev.samlLoginURL);
            return;
        }

        CloseBrowser();
        _webBrowser = WebBrowserCallbackController.OpenSchoolPage(Node);
        _webBrowser.webBrowserCallback += LoginEducationFinish;
    }

    private void ShowBrowserWait(BrowserSignIn signIn)
    {
        _browserSignIn = signIn;
        alertContainer.Node.Hide();
        browserWaitPanel.Show();
    }

    private void HideBrowserWait(BrowserSignIn signIn)
    {
        if (_browserSignIn != signIn)
            return;

        _browserSignIn = null;
        browserWaitPanel.Hide();
    }

    private void ShowRecoverySent()
    {
        var width = passwordRecoveryFirstStep.Size.X;
        passwordRecoverySecondStep.Show();
        passwordRecoveryFirstStep.MoveTo(new Vector2(-width, 0), PageSeconds, Ease.OutQuart);
        passwordRecoverySecondStep.MoveTo(Vector2.Zero, PageSeconds, Ease.OutQuart);
    }

    private void CloseBrowser()
    {
        if (_webBrowser is null)
            return;

        _webBrowser.RemoveAllListeners();
        _webBrowser.Close();
        _webBrowser = null;
    }
}
