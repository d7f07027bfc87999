using System.Net.Mail;
using Quillex.Accounts;
using Quillex.Widgets;

namespace Quillex.Screens.Login;

/// <summary>A short sign-up panel for a home or a teacher account. It says why a sign-up was refused, and opens the game on success.</summary>
public sealed class LoginScreenSignupController(
    TextField emailInputField, TextField passwordInputField, AlertController alert, PasswordRequirementPanel requirements)
    : LoginScreenShowHidePasswordController(passwordInputField), IMessagePlace
{
    public int userType;

    private Func<string, string, int, string?, Task<(bool Success, string? Error)>>? _signupRequestDelegate;

    public void Init(Func<string, string, int, string?, Task<(bool Success, string? Error)>> signup) => _signupRequestDelegate = signup;

    /// <summary>The address must be exactly an address: a blank around it or a display name is refused.</summary>
    public void Signup()
    {
        var (email, password) = (emailInputField.Text, _passwordInputField.Text);
        if (email.Trim().Length == 0)
            alert.ShowError("Please enter an email");
        else if (!IsExactAddress(email))
            alert.ShowError("Please enter a valid email");
        else if (password.Trim().Length == 0)
            alert.ShowError("Please enter a password");
        else if (!requirements.ValidatePassword().IsValid)
            alert.ShowError("Password does not match requirements");
        else if (_signupRequestDelegate is { } signup)
            Send(signup(email, password, userType, null)).Forget();
    }

    public void BackButton()
    {
        if (Preferences.Current.GetString(PrefKeys.LastLoadedScene) is { Length: > 0 } scene)
            Scene.Load(scene);
        else
            LoginScreenController.instance?.OpenWelcomePanel();
    }

    /// <summary>What went wrong after the sign-up, such as a new account that could not be loaded, shows in the panel's alert.</summary>
    public bool ShowMessage(string message)
    {
        if (!Node.IsShown)
            return false;

        alert.ShowError(message);
        return true;
    }

    public void AlreadyMemberButton() => LoginScreenController.instance?.OpenLoginPanel();

    public void SkipSignupButton() => LoginManager.LoadDemoVersion(true);

    protected override void OnEnabled()
    {
        alert.Node.Hide();
        emailInputField.FocusSoon();
        requirements.ResetSubmitState();
    }

    private static bool IsExactAddress(string text) => MailAddress.TryCreate(text, out var address) && address.Address == text;

    private async Task Send(Task<(bool Success, string? Error)> signup)
    {
        var (success, error) = await signup;
        if (success)
            LoginManager.NavigateToSceneBasedOnUserType();
        else
            alert.ShowError(error ?? "Unknown Error occurred");
    }
}
