using Quillex.Accounts;
using Quillex.Screens.Login;
using Quillex.Widgets.Gate;

namespace Quillex.Screens.Menus;

/// <summary>The routes behind the menu buttons; those that lead to a parent's business pass the parental gate first.</summary>
public static class PublicFunctions
{
    public static void ManageAccount()
    {
        if (GameState.IsGuest && PlatformManager.IsWebgl)
        {
            SignUpParent();
            return;
        }

        RememberScene();
        ParentGateManager.Instance.Activate(true, () => Scene.Load(Scenes.mobileManageAccount));
    }

    public static void SignUpParent()
    {
        RememberScene();
        if (PlatformManager.IsWebgl)
        {
            LoginScreenController.shouldGoToSignup = true;
            LoginManager.GoToLoginPage(false);
            return;
        }

        // The desktop takes the phones' road, gate and all.
        ParentGateManager.Instance.Activate(true, () =>
        {
            SignUpModalController.ShowSignUpOnStart = true;
            Scene.Load(Scenes.mobileLogin);
        });
    }

    public static void LoadLastScene() =>
        Scene.Load(Preferences.Current.Has(PrefKeys.LastLoadedScene) ? Preferences.Current.GetString(PrefKeys.LastLoadedScene) : Scenes.courses);

    public static void Logout() => LoginManager.Logout();

    /// <summary>Settings open as a panel of their own scene; there is no route to them.</summary>
    public static void Settings() { }

    private static void RememberScene() => Preferences.Current.Set(PrefKeys.LastLoadedScene, Scene.Active.Name);
}
