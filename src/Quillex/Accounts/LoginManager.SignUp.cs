/*
 * Creates accounts and requests password recovery, both only where a backend is configured. Signup
 * sends the request and hands a good answer to OnSignupSuccess, which installs the session, moves
 * the guest's record to the new id and then runs Load. The two halves share s_newAccount: it is
 * set before the load, read by OnLoadSuccess and cleared afterwards.
 */
using Quillex.Accounts.Backend;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;
using Quillex.Progress;

namespace Quillex.Accounts;

/// <summary>New accounts, which take over the guest's stars, and links for a forgotten password.</summary>
public sealed partial class LoginManager
{
    public static void RecoverPassword(
        string email, Action<RecoverPasswordResponseContract> onRecoverPasswordSuccess, Action<string> onRecoverPasswordFail)
    {
        if (!Configuration.HasBackend)
        {
            // Without a backend the callback runs at once, before this method returns.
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
            var answer = await AppNetworkService.SignUp(email, password, type, userName is null ? null : User.CleanName(userName));
            AppLogger.Log($"[LoginManager] - finished signing up, is success: {answer.IsSuccess}");
            // A success without data counts as a failure too, and whatever data a refusal carries
            // still goes to the caller.
            if (answer is not { IsSuccess: true, Data: { } data })
                return (false, ServerText.Of(answer), answer.Data);

            await OnSignupSuccess(data, email, userName);
            return (true, null, data);
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"[LoginManager] - Got error while signup: {exception}");
            return (false, exception.Message, null);
        }
    }

    /// <summary>
    /// The guest's stars become the new account's; a name given at sign-up becomes the child's, and the language the
    /// parent signed up in becomes the account's, whatever a guest once chose.
    /// </summary>
    public static async Task OnSignupSuccess(SignUpResponseContract signUpResponse, string email, string? childName = null)
    {
        // Taken in by the load, so that the account's first upload already speaks it.
        s_newAccount = (signUpResponse.userId, ScreenLanguage());
        RestServer.SessionId = signUpResponse.sessionKey;
        RestServer.Instance.LastEmail = email;
        // Set before Load, because ContinueOffline looks up the device's copy by this id when the
        // server cannot be reached.
        GameState.CurrentUserId = signUpResponse.userId;
        RestServer.Instance.RememberUser();

        // The record moves before Load, so that OnLoadSuccess finds it under the account's id and
        // weighs it against the server's. Deleting the old key keeps the next guest from
        // inheriting it.
        var guestKey = PrefKeys.GetUserDataKey(DemoUserId);
        Preferences.Current.Set(PrefKeys.GetUserDataKey(signUpResponse.userId), Preferences.Current.GetString(guestKey));
        Preferences.Current.Delete(guestKey);

        var loaded = await Load(true);
        // The language holds for this one load; kept longer, it would override a later choice at
        // the account's next load.
        s_newAccount = null;
        if (loaded is not { } response)
            return;

        // The name waits until now because the load replaces CurrentSave with the merged record.
        if (!string.IsNullOrWhiteSpace(childName) && GameState.CurrentSave is { } record)
        {
            record.name = User.CleanName(childName).Trim();
            SaveLoad.Save();
        }

        AnalyticsTracker.TrackUserCreated(response.loginType);
        AnalyticsTracker.TrackUserLoggedIn(response.loginType);
    }
}
