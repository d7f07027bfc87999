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
    public const string NoServerMessage = "No account server is set up, so accounts cannot be used here. You can still play as a guest.";
    public const string LoadFailedMessage =
        "Login was unsuccessful please check your internet connection or try again with username and password";

    public const string SignInAgainMessage = "Please sign in again.";
    public const string InUseElsewhereMessage = "This account is in use on another device.";

    private const float SchoolSignOutSeconds = 3;

    static LoginManager() => Statics.ResetOnStart(() => LoadResponse = null);

    /// <summary>The last user load that the backend answered.</summary>
    public static LoadResponseContract? LoadResponse { get; private set; }

    public static LanguageType DefaultLanguage() => LanguageType.English;

    public static void GoToLoginPage(bool shouldGoToSessionExpired)
    {
        SetSessionExpiredPref(shouldGoToSessionExpired);
        Scene.Load(Scenes.mobileLogin);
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

        OnLoadFail(response.GetFullErrorMessage());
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

        AppLogger.Log($"[LoginManager] OnLoadSuccess: {response.uuid}, GameState.CurrentGuestUuid: {GameState.CurrentUuid}");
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
    public static void OnLoadFail(string message)
    {
        AppLogger.LogError(message);
        AppLogger.LogError("could not load from server");
        ContinueOffline(LoadFailedMessage);
    }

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

    /// <summary>Signs in by address or user name and password. The failure callback gets the server's words.</summary>
    public static void Login(string email, string password, bool rememberMe, Action<string> onFailure, Action onUnverifiedEmail) =>
        SignIn(email, password, rememberMe, onFailure).Forget();

    public static async Task OnLoginSuccess(LoginResponseContract response, string email, bool rememberMe, string method)
    {
        RestServer.SessionId = response.sessionKey;
        RestServer.Instance.LastEmail = email;
        GameState.CurrentUserId = response.userId;
        if (rememberMe)
            RestServer.Instance.RememberUser();

        if (await Load(true) is not null)
        {
            AnalyticsTracker.TrackUserLoggedIn(method);
            NavigateToSceneBasedOnUserType();
        }
    }

    /// <summary>Signs in with a session that a sign-in page handed over, such as the school's.</summary>
    public static async Task SignInWithSession(string sessionId, string loginType)
    {
        GlobalsDev.loginType = loginType;
        RestServer.SessionId = sessionId;

        // Until the load names the user, nobody's device copy may stand in for them.
        GameState.CurrentUserId = null;
        if (await Load(true) is not { } response)
            return;

        RestServer.Instance.RememberUser();
        AnalyticsTracker.TrackUserLoggedIn(response.loginType);
        NavigateToSceneBasedOnUserType();
    }

    public static void LoginWithGoogle(string idToken, string? accessToken) => PostSignIn(
        "api/v1/accounts/loginGoogle", new LoginWithGoogleRequestContract { idToken = idToken, accessToken = accessToken }, "google", "Google");

    public static void LoginWithApple(string idToken, string authorizationCode, (string? GivenName, string? FamilyName)? personName = null) =>
        PostSignIn(
            "api/v1/accounts/loginApple",
            new LoginWithAppleRequestContract
            {
                idToken = idToken,
                authorizationCode = authorizationCode,
                givenName = personName?.GivenName,
                surname = personName?.FamilyName,
            },
            "apple",
            "Apple");

    public static void RecoverPassword(
        string email, Action<RecoverPasswordResponseContract> onRecoverPasswordSuccess, Action<string> onRecoverPasswordFail)
    {
        if (!Configuration.HasBackend)
        {
            onRecoverPasswordFail(NoServerMessage);
            return;
        }

        try
        {
            RestServer.Instance.POST(
                Configuration.RemoteServerURL + "api/v1/accounts/forgotPassword", RestServer.CommandType.Post,
                new RecoverPasswordRequestContract { email = email }, onRecoverPasswordSuccess, onRecoverPasswordFail);
        }
        catch (Exception exception)
        {
            AppLogger.Log("ZOVUDE SERVER " + exception.Message);
        }
    }

    public static async Task<(bool Success, string? Error, SignUpResponseContract? Response)> Signup(
        string email, string password, int type, string? userName = null)
    {
        if (!Configuration.HasBackend)
            return (false, NoServerMessage, null);

        try
        {
            AppLogger.Log("[LoginManager] - performing signup");
            var answer = await AppNetworkService.SignUp(email, password, type, userName);
            AppLogger.Log($"[LoginManager] - finished signing up, is success: {answer.IsSuccess}");
            if (answer is not { IsSuccess: true, Data: { } data })
                return (false, ServerText(answer), answer.Data);

            await OnSignupSuccess(data, email, userName);
            return (true, null, data);
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"[LoginManager] - Got error while signup: {exception}");
            return (false, exception.Message, null);
        }
    }

    /// <summary>The guest's stars become the new account's; a name given at sign-up becomes the child's.</summary>
    public static async Task OnSignupSuccess(SignUpResponseContract signUpResponse, string email, string? childName = null)
    {
        RestServer.SessionId = signUpResponse.sessionKey;
        RestServer.Instance.LastEmail = email;
        GameState.CurrentUserId = signUpResponse.userId;
        RestServer.Instance.RememberUser();

        var guestKey = PrefKeys.GetUserDataKey(DemoUserId);
        Preferences.Current.Set(PrefKeys.GetUserDataKey(signUpResponse.userId), Preferences.Current.GetString(guestKey));
        Preferences.Current.Delete(guestKey);

        if (await Load(true) is not { } response)
            return;

        if (!string.IsNullOrWhiteSpace(childName) && GameState.CurrentSave is { } record)
        {
            record.name = childName.Trim();
            SaveLoad.Save();
        }

        AnalyticsTracker.TrackUserCreated(response.loginType);
        AnalyticsTracker.TrackUserLoggedIn(response.loginType);
    }

    public static void Logout() => LogoutAsync().Forget();

    /// <summary>The server's own words about a refusal; where it gave none, what its status says to a parent.</summary>
    public static string ServerText(NetworkResponse response)
    {
        var message = response.ErrorMessage ?? "";
        var lineBreak = message.IndexOf('\n', StringComparison.Ordinal);
        if (lineBreak >= 0 && message[(lineBreak + 1)..].Trim() is { Length: > 0 } body)
            return body;

        return response.StatusCode switch
        {
            (long)NetworkStatusCode.Unauthorized => SignInAgainMessage,
            (long)NetworkStatusCode.Conflict => InUseElsewhereMessage,
            0 or >= 500 => RestServer.NoInternetConnection,
            _ => "Unexpected Error",
        };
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

    private static async Task SignIn(string email, string password, bool rememberMe, Action<string> onFailure)
    {
        if (!Configuration.HasBackend)
        {
            onFailure(NoServerMessage);
            return;
        }

        try
        {
            var answer = await AppNetworkService.Login(email, password);
            if (answer is not { IsSuccess: true, Data: { } data })
            {
                AppLogger.LogError("Got error while trying to login: " + answer.GetFullErrorMessage());
                onFailure(ServerText(answer));
                return;
            }

            OnLoginSuccess(data, email, rememberMe, "Password").Forget();
        }
        catch (Exception exception)
        {
            onFailure(exception.Message);
        }
    }

    private static void PostSignIn<T>(string path, T body, string loginType, string method)
    {
        if (!Configuration.HasBackend)
        {
            AppLogger.LogWarning(NoServerMessage);
            return;
        }

        RestServer.Instance.POST<T, LoginResponseContract>(Configuration.RemoteServerURL + path, RestServer.CommandType.Post, body, answer =>
        {
            GlobalsDev.loginType = loginType;
            OnLoginSuccess(answer, "", true, method).Forget();
        });
    }

    private static async Task LogoutAsync()
    {
        if (!GameState.IsGuest)
            AnalyticsTracker.TrackUserLoggedOut();

        if (GlobalsDev.loginType == "saml")
            await SignOutAtSchool();
        else if (GlobalsDev.loginType == "google")
            GoogleSignInManager.SignOutFromGoogle();

        RestServer.Instance.ForgetUser();
        GoToLoginPage(false);
    }

    /// <summary>The school's own session ends on its page; a phone shows that page for a moment.</summary>
    private static async Task SignOutAtSchool()
    {
        if (PlatformManager.IsWebgl)
        {
            SystemBrowser.Open(GlobalsDev.samlLogoutURL);
        }
        else if (PlatformManager.IsMobile && Loop.Current.Host.Services.Find<IWebView>() is { } browser)
        {
            browser.Open(GlobalsDev.samlLogoutURL);
            await Instance.Lifetime.Wait(SchoolSignOutSeconds);
            browser.Close();
        }
    }

    /// <summary>The identity this device sends with every user load.</summary>
    private static string Uuid() => GameState.CurrentUuid is { Length: > 0 } current ? current
        : Preferences.Current.GetString(PrefKeys.Uuid) is { Length: > 0 } stored ? stored
        : CreateUserUid();
}
