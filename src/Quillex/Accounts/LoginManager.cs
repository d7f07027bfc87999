using Quillex.Catalogue;
using Quillex.Progress;

namespace Quillex.Accounts;

/// <summary>The account client: every way of becoming a user ends with that user installed in <see cref="GameState"/>.</summary>
public sealed partial class LoginManager : Singleton<LoginManager>
{
    public const string DemoUserId = "demo";
    public const string SessionExpiredKey = "activate_session_expired";

    public static LanguageType DefaultLanguage() => LanguageType.English;

    public static void GoToLoginPage(bool shouldGoToSessionExpired)
    {
        SetSessionExpiredPref(shouldGoToSessionExpired);
        Scene.Load(Scenes.mobileLogin);
    }

    public static void SetSessionExpiredPref(bool shouldExpire) => SessionPrefs.Set(SessionExpiredKey, shouldExpire);

    public static void NavigateToSceneBasedOnUserType() => Scene.Load(Preferences.Current.Has(PrefKeys.NumWorld) ? Scenes.map : Scenes.courses);

    /// <summary>Starts as the guest, whose record lives only on this device.</summary>
    public static void LoadDemoVersion(bool isGotoScene)
    {
        AppLogger.Log("[LoginManager]: LoadDemoVersion");
        GameState.CurrentSave = GetLocalUserSave(DemoUserId) ?? CreateGuest();
        (GameState.CurrentUserId, GameState.IsGuest) = (DemoUserId, true);
        if (!isGotoScene)
            return;

        Preferences.Current.Set(PrefKeys.UserID, DemoUserId);
        NavigateToSceneBasedOnUserType();
    }

    public static void Logout()
    {
        Preferences.Current.Delete(PrefKeys.UserID);
        GoToLoginPage(false);
    }
}
