using Quillex.Accounts;

namespace Quillex.Screens.Login;

/// <summary>The first panel: one press plays as a guest; the others lead to an account.</summary>
public sealed class LoginScreenWelcomeController : Component
{
    public void GetStartedButton() => LoginManager.LoadDemoVersion(true);

    public void LoginButton() => LoginScreenController.instance?.OpenLoginPanel();

    public void CreateAccountButton() => LoginScreenController.instance?.OpenWhoAreYouPanel();
}
