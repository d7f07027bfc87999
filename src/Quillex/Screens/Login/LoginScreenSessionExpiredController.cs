using Quillex.Accounts;
using Quillex.Widgets;

namespace Quillex.Screens.Login;

/// <summary>Shown when the account has been opened on another device: play here instead, or log out.</summary>
public sealed class LoginScreenSessionExpiredController : Component, IMessagePlace
{
    /// <summary>Says why playing here did not work.</summary>
    public AlertController alert = null!;

    public void UseHereButton()
    {
        alert.Node.Hide();
        OnUserHere().Forget();
    }

    public void LogOutButton() => LoginManager.Logout();

    public bool ShowMessage(string message)
    {
        if (!Node.IsShown)
            return false;

        alert.ShowError(message);
        return true;
    }

    protected override void OnEnabled() => alert.Node.Hide();

    private static async Task OnUserHere()
    {
        if (await LoginManager.Load(true) is not null)
            LoginManager.NavigateToSceneBasedOnUserType();
    }
}
