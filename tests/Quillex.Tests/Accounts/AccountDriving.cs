using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Widgets.Gate;

namespace Quillex.Tests.Accounts;

/// <summary>What a parent does with the account screens, written once.</summary>
internal static class AccountDriving
{
    /// <summary>The start of a game with a stored session: its splash screen loads the stored user.</summary>
    public static void StartFromStore(this TestGame game) =>
        game.WaitUntil(() => game.SceneName is not (Scenes.splash or ""), "the splash screen to end");

    /// <summary>From the welcome panel, by pointer and keyboard.</summary>
    public static void SignIn(this TestGame game, string email = AccountServer.Email, string password = AccountServer.Password,
        bool rememberMe = true)
    {
        game.Press("Sign in");
        game.Fill("Email or user name", email);
        game.PressKey(Key.Tab);
        game.Type(password);
        if (!rememberMe)
            game.Press("remember me");
        game.PressKey(Key.Enter);
    }

    /// <summary>The guest's way to an account: past the parental gate to the account screen, and its sign-up sheet.</summary>
    public static void SignUpAsGuest(this TestGame game, string email = AccountServer.Email, string password = AccountServer.Password)
    {
        game.OpenAccountScreen();
        game.Press("Create an account");
        game.WaitForScene(Scenes.mobileLogin);
        game.Fill("Email", email);
        game.PressKey(Key.Tab);
        game.Type(password);
        game.PressKey(Key.Enter);
    }

    /// <summary>The menus' way to the account screen: the parental gate first.</summary>
    public static void OpenAccountScreen(this TestGame game)
    {
        ParentGateManager.Instance.Activate(true, () => Scene.Load(Scenes.mobileManageAccount));
        game.PassParentalGate();
        game.WaitForScene(Scenes.mobileManageAccount);
        game.Wait(0.6f);
    }

    /// <summary>Lets the game's start say what it said, and the test say what it expected.</summary>
    public static void TakeErrors(this TestGame game, params string[] expected)
    {
        var errors = game.TakeErrors();
        foreach (var text in expected)
            Assert.Contains(errors, error => error.Contains(text, StringComparison.Ordinal));
    }
}
