using Quillex.Accounts.Backend;
using Quillex.Accounts.Bridges;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;
using Quillex.Progress;

namespace Quillex.Accounts;

/// <summary>Signing in by password, by a session a sign-in page handed over or by a provider's token, signing out, and deleting the account.</summary>
public sealed partial class LoginManager
{
    private const float SchoolSignOutSeconds = 3;

    /// <summary>
    /// Signs in by address or user name and password. The failure callback gets the server's words. The backend lets
    /// unverified accounts in as well, so nothing here calls the unverified-address callback.
    /// </summary>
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

    public static void Logout() => LogoutAsync().Forget();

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
                onFailure(ServerText.Of(answer));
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

        RestServer.Instance.POST<T, LoginResponseContract>(Configuration.RemoteServerURL + path, RestServer.CommandType.Post, body,
            answer =>
            {
                GlobalsDev.loginType = loginType;
                OnLoginSuccess(answer, "", true, method).Forget();
            },
            refusal => ReportSignInFailure(refusal));
    }

    /// <summary>
    /// Deletes the signed-in account on the server and, once the server has confirmed it, everything of it on this
    /// device: the child's record and its set-aside copies, the account's type and the parent's e-mail. The caller
    /// then logs out, which forgets the session.
    /// </summary>
    public static async Task<NetworkResponse<string>> DeleteAccount()
    {
        var (userId, response) = (GameState.CurrentUserId, await AppNetworkService.DeleteAccount());
        if (response.IsSuccess && userId is { Length: > 0 } and not DemoUserId)
            ForgetAccountOnThisDevice(userId);
        return response;
    }

    private static void ForgetAccountOnThisDevice(string userId)
    {
        var record = PrefKeys.GetUserDataKey(userId);
        var preferences = Preferences.Current;
        foreach (var key in preferences.Keys.Where(key => key.StartsWith(record + ".unreadable-", StringComparison.Ordinal)).ToList())
            preferences.Delete(key);
        foreach (var key in (string[])[record, PrefKeys.GetUserTypeKey(userId), PrefKeys.Email])
            preferences.Delete(key);
        if (preferences.GetString(PrefKeys.UnsentSave) == userId)
            preferences.Delete(PrefKeys.UnsentSave);
        AnalyticsTracker.ForgetAccount(userId, GameState.CurrentUuid ?? "");
        (GameState.CurrentSave, GameState.Email) = (null, null);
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

    /// <summary>
    /// The school's own session ends on its page, or a shared computer stays signed in at the school: a phone shows
    /// that page for a moment, the web build and the desktop open it in the browser.
    /// </summary>
    private static async Task SignOutAtSchool()
    {
        if (PlatformManager.IsMobile && Loop.Current.Host.Services.Find<IWebView>() is { } browser)
        {
            browser.Open(GlobalsDev.samlLogoutURL);
            await Instance.Lifetime.Wait(SchoolSignOutSeconds);
            browser.Close();
        }
        else if (!PlatformManager.IsMobile && !SystemBrowser.Open(GlobalsDev.samlLogoutURL))
        {
            AppLogger.LogWarning("[LoginManager] The school's sign-out page could not be opened");
        }
    }
}
