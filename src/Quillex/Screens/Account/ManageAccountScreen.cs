using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Widgets.Gate;

namespace Quillex.Screens.Account;

/// <summary>The web layout's account screen, behind a parent's lock: back, log out, and the account's options.</summary>
public sealed class ManageAccountScreen(ParentalGate parentLock) : Component
{
    static ManageAccountScreen() => Statics.ResetOnStart(() => HideParentLock = false);

    /// <summary>The next start of the screen opens without the lock: the parent has just passed it.</summary>
    public static bool HideParentLock { get; set; }

    public void ButtonReturn() =>
        Scene.Load(Preferences.Current.GetString(PrefKeys.LastLoadedScene) is { Length: > 0 } scene ? scene : Scenes.courses);

    public void ButtonLogOut() => LoginManager.Logout();

    public void ButtonAccountOptions() => Scene.Load(Scenes.accountOptions);

    protected override void OnFirstFrame()
    {
        if (!HideParentLock)
        {
            // Closing the lock unanswered leaves the screen: the lock has nothing behind it to hide.
            parentLock.Init(null, ButtonReturn);
            parentLock.ValidateParentalControlAsync().Forget();
        }

        HideParentLock = false;
        Globals.LoadAllText();
    }
}
