using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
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
        var record = GetLocalUserSave(DemoUserId) ?? CreateGuest();
        var uuid = Preferences.Current.GetString(PrefKeys.Uuid) is { Length: > 0 } remembered ? remembered : Guid.NewGuid().ToString();
        IncreaseSaveNumWorlds(record);
        GameState.CurrentSave = record;
        (GameState.CurrentUserId, GameState.IsGuest, GameState.CurrentUuid, GameState.Type) = (DemoUserId, true, uuid, SaveLoad.UserType.Home);
        AnalyticsTracker.IdentifyUser(DemoUserId, isStudent: true, isGuest: true, uuid);
        if (!isGotoScene)
            return;

        Preferences.Current.Set(PrefKeys.UserID, DemoUserId);
        Preferences.Current.Set(PrefKeys.Uuid, uuid);
        NavigateToSceneBasedOnUserType();
    }

    public static void Logout()
    {
        Preferences.Current.Delete(PrefKeys.UserID);
        GoToLoginPage(false);
    }
}
