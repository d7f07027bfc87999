using Quillex.Accounts;

namespace Quillex.Screens.Login;

/// <summary>Shown when the account has been opened on another device: play here instead, or log out.</summary>
public sealed class LoginScreenSessionExpiredController : Component
{
    public void UseHereButton() => OnUserHere().Forget();

    public void LogOutButton() => LoginManager.Logout();

    private static async Task OnUserHere()
    {
        if (await LoginManager.Load(true) is not null)
            LoginManager.NavigateToSceneBasedOnUserType();
    }
}
