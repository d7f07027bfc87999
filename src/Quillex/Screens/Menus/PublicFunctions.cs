using Quillex.Accounts;
using Quillex.Widgets.Gate;

namespace Quillex.Screens.Menus;

/// <summary>The routes behind the menu buttons; those that lead to a parent's business pass the parental gate first.</summary>
public static class PublicFunctions
{
    static PublicFunctions() => Statics.ResetOnStart(() => (PrepareSignUp, PrepareWebSignUp) = (null, null));

    /// <summary>Asks the login scene to open on its sign-up sheet, before the gate's success loads it.</summary>
    public static Action? PrepareSignUp { get; set; }

    /// <summary>The same for the web build, which goes to the sign-up page of the login scene without a gate.</summary>
    public static Action? PrepareWebSignUp { get; set; }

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
            PrepareWebSignUp?.Invoke();
            LoginManager.GoToLoginPage(false);
            return;
        }

        // The desktop takes the phones' road, gate and all.
        ParentGateManager.Instance.Activate(true, () =>
        {
            PrepareSignUp?.Invoke();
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
