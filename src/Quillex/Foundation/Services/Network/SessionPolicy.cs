namespace Quillex.Foundation.Services.Network;

/// <summary>
/// What both backend clients do when the server ends a session. 401: the session is gone, so the stored user is
/// forgotten. 409: the account was signed in on another device, so what is stored stays for the next start.
/// </summary>
public static class SessionPolicy
{
    public const string SessionExpired = "Session expired 401";
    public const string LoggedInElsewhere = "Logged in on another device 409";

    static SessionPolicy() => Statics.ResetOnStart(() => GoToLoginPage = static _ => { });

    /// <summary>Opens the login scene, on its session-expired panel when given true. The account client provides it.</summary>
    public static Action<bool> GoToLoginPage { get; set; } = static _ => { };

    /// <summary>Acts on a status, and names what happened; none for a status that does not concern the session.</summary>
    public static string? Apply(long statusCode)
    {
        switch ((NetworkStatusCode)statusCode)
        {
            case NetworkStatusCode.Unauthorized:
                RestServer.Instance.ForgetUser();
                GoToLoginPage(false);
                return SessionExpired;
            case NetworkStatusCode.Conflict:
                GoToLoginPage(true);
                return LoggedInElsewhere;
            default:
                return null;
        }
    }
}
