using Quillex.Accounts.Backend;
using Quillex.Accounts.Bridges;
using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;
using Quillex.Progress;

namespace Quillex.Accounts;

/// <summary>The account client: every way of becoming a user ends with that user installed in <see cref="GameState"/>.</summary>
public sealed partial class LoginManager : Singleton<LoginManager>
{
    public const string DemoUserId = "demo";
    public const string SessionExpiredKey = "activate_session_expired";

    /// <summary>The session value that has the login scene say why the family must sign in again.</summary>
    public const string SignInAgainKey = "sign_in_again";
    public const string NoServerMessage = "No account server is set up, so accounts cannot be used here. You can still play as a guest.";
    public const string LoadFailedMessage =
        "Login was unsuccessful please check your internet connection or try again with username and password";

    public const string SignInUnfinishedMessage = "The sign-in did not finish. Please try again.";

    static LoginManager() => Statics.ResetOnStart(() => (LoadResponse, RecordSetAside, s_shownLanguage, s_newAccount) = (null, null, null, null));

    /// <summary>The last user load that the backend answered.</summary>
    public static LoadResponseContract? LoadResponse { get; private set; }

    public static LanguageType DefaultLanguage() => LanguageType.English;

    public static void GoToLoginPage(bool shouldGoToSessionExpired)
    {
        SetSessionExpiredPref(shouldGoToSessionExpired);
        Scene.Load(Scenes.mobileLogin);
    }

    /// <summary>
    /// The server ended the session: a 401 to any request, the logged-in watchdog, or a session that a sign-in page
    /// handed over and the server refused. The login scene says why, so that nobody is left wondering; an account
    /// opened on another device gets the panel that asks where to play instead.
    /// </summary>
    public static void OnSessionEnded(bool signedInElsewhere)
    {
        if (!signedInElsewhere)
            SessionPrefs.Set(SignInAgainKey, true);
        GoToLoginPage(signedInElsewhere);
    }

    /// <summary>Shows why a sign-in did not come through where the parent is looking: the login panel's alert, or a dialog.</summary>
    public static void ReportSignInFailure(string message, string? header = null)
    {
        AppLogger.LogWarning($"[LoginManager] A sign-in did not come through: {message}");
        RestServer.Instance.OpenErrorDialog(message, header);
    }

    public static void SetSessionExpiredPref(bool shouldExpire) => SessionPrefs.Set(SessionExpiredKey, shouldExpire);

    /// <summary>The map of the last world played, or the courses for someone who has none.</summary>
    public static void NavigateToSceneBasedOnUserType() => Scene.Load(Preferences.Current.Has(PrefKeys.NumWorld) ? Scenes.map : Scenes.courses);

    public static string GetSavedGuestUserUid() => Preferences.Current.GetString(PrefKeys.Uuid);

    public static string CreateUserUid() => Guid.NewGuid().ToString();

    /// <summary>Fetches the account, merges its progress with the device's copy and installs it. Nothing on a failure.</summary>
    public static async Task<LoadResponseContract?> Load(bool identifyUser)
    {
        AppLogger.Log("[LoginManager] Starting user load process...");
        if (!Configuration.HasBackend)
        {
            // Not a fault of the moment but how this copy is set up: said once, and the device's copy plays on.
            AppLogger.LogWarning(NoServerMessage);
            ContinueOffline(NoServerMessage);
            return null;
        }

        var uuid = Uuid();
        AppLogger.Log("[LoginManager] Requesting user data from server...");
        var response = await AppNetworkService.Load(uuid);
        response.SafeValidateErrors();
        if (response.StatusCode is (long)NetworkStatusCode.Unauthorized or (long)NetworkStatusCode.Conflict)
            return null;

        if (response is { IsSuccess: true, Data: { } data })
        {
            OnLoadSuccess(data, identifyUser);
            AppLogger.Log("[LoginManager] Successfully processed and saved user data");
            return data;
        }

        OnLoadFail(response.GetFullErrorMessage(), LoadFailure(response));
        return null;
    }

    /// <summary>
    /// The start with a stored session: the account is loaded, and the game opens where the child left off. When
    /// neither the server nor the device has the account, the login scene opens instead of leaving the child on the
    /// splash screen.
    /// </summary>
    public static async Task LoadSavedUser()
    {
        if (await Load(true) is not null)
            NavigateToSceneBasedOnUserType();
        else if (!Loop.Current.Scenes.IsChanging && Scene.Active.Name == Scenes.splash)
            GoToLoginPage(false);
    }

    public static void OnLoadSuccess(LoadResponseContract response, bool identifyUser)
    {
        LoadResponse = response;
        GlobalsDev.loginType = response.loginType;
        GoogleSignInManager.Init();

        var local = GetLocalUserSave(response.id);
        var server = MigrateUser(response.userSave);

        // An account that has never saved starts from the device, or from a record that no migration will shift.
        var user = local is not null ? SaveLoad.TakeBestUserSave(local, server) : server ?? CreateRecord(DefaultChildName);
        if (s_newAccount is ({ } newId, var language) && newId == response.id)
            user.SetLanguage(language);

        // The log is kept in the data folder and outlives the account, so it says whether a uuid came, not which.
        AppLogger.Log($"[LoginManager] OnLoadSuccess, {(string.IsNullOrEmpty(response.uuid) ? "without a uuid: the device's is kept" : "with the account's uuid")}");
        if (string.IsNullOrEmpty(response.uuid))
            response.uuid = GameState.CurrentUuid;

        AssignUser(user, response, identifyUser);
        Preferences.Current.Set(PrefKeys.GetUserTypeKey(response.id), response.type);
        Preferences.Current.Set(PrefKeys.Email, response.email ?? "");
        SaveLoad.Save(onlyLocally: local is null);
    }

    /// <summary>
    /// Carries on offline with the device's copy, but only of the user who is signing in: another user's record
    /// would be uploaded to this account by the next save.
    /// </summary>
    public static void OnLoadFail(string message) => OnLoadFail(message, LoadFailedMessage);

    public static void AssignUser(User bestUser, LoadResponseContract loadResponse, bool identifyUser)
    {
        AppLogger.Log($"[LoginManager]: AssignUser() {identifyUser}");
        GameState.CurrentSave = bestUser;
        GameState.IsGuest = loadResponse.id == DemoUserId;
        GameState.CurrentUserId = loadResponse.id;
        GameState.CurrentUuid = loadResponse.uuid ?? "";
        GameState.Type = (SaveLoad.UserType)loadResponse.type;
        GameState.Email = loadResponse.email;
        if (identifyUser)
            AnalyticsTracker.IdentifyUser(loadResponse.id ?? "", loadResponse.type == 0, GameState.IsGuest, GameState.CurrentUuid);
    }

    /// <summary>Starts as the guest, whose record lives only on this device.</summary>
    public static void LoadDemoVersion(bool isGotoScene)
    {
        AppLogger.Log("[LoginManager]: LoadDemoVersion");
        var record = GetLocalUserSave(DemoUserId) ?? CreateGuest();
        IncreaseSaveNumWorlds(record);
        AssignUser(record, new LoadResponseContract { id = DemoUserId, uuid = Uuid(), type = 0 }, identifyUser: true);
        if (!isGotoScene)
            return;

        RestServer.Instance.RememberUser();
        NavigateToSceneBasedOnUserType();
    }

    /// <summary>Continues with the device's copy of the current user, without asking the backend.</summary>
    public static void LoadLocal(Action onFail)
    {
        if (GetLocalUserSave(GameState.CurrentUserId) is not { } record)
        {
            onFail();
            return;
        }

        var response = new LoadResponseContract
        {
            id = GameState.CurrentUserId,
            uuid = Uuid(),
            type = 0,
            email = Preferences.Current.GetString(PrefKeys.Email),
        };
        IncreaseSaveNumWorlds(record);
        AssignUser(record, response, false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // The game normally starts on the splash screen; a tool that opens another scene first continues offline.
        if (Current != this || Scene.Active.Name is "" or Scenes.splash)
            return;

        LoadLocal(() =>
        {
            AppLogger.Log("Couldn't load saved user");
            GoToLoginPage(false);
        });
    }

    private static void OnLoadFail(string message, string shown)
    {
        AppLogger.LogError(message);
        AppLogger.LogError("could not load from server");
        ContinueOffline(shown);
    }

    /// <summary>Why the account could not be loaded, for the parent: without a connection, what to try instead.</summary>
    private static string LoadFailure(NetworkResponse response) =>
        ServerText.Of(response) is var text && text == ServerText.NoInternetConnection ? LoadFailedMessage : text;

    private static void ContinueOffline(string messageOtherwise)
    {
        var id = GameState.CurrentUserId;
        if (id is not (null or DemoUserId) && GetLocalUserSave(id) is { } record)
        {
            var isRemembered = Preferences.Current.GetString(PrefKeys.UserID) == id;
            var response = new LoadResponseContract
            {
                id = id,
                uuid = Uuid(),
                type = Preferences.Current.GetInt(PrefKeys.GetUserTypeKey(id)),
                email = isRemembered ? Preferences.Current.GetString(PrefKeys.Email) : RestServer.Instance.LastEmail,
            };
            AssignUser(record, response, false);
            NavigateToSceneBasedOnUserType();
        }
        else
        {
            RestServer.Instance.OpenErrorDialog(messageOtherwise, "Error");
        }
    }

    /// <summary>The identity this device sends with every user load.</summary>
    private static string Uuid() => GameState.CurrentUuid is { Length: > 0 } current ? current
        : Preferences.Current.GetString(PrefKeys.Uuid) is { Length: > 0 } stored ? stored
        : CreateUserUid();
}
