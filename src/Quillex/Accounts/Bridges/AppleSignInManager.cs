/*
 * Links the host's Apple sign-in service, where there is one, to LoginManager. The first frame
 * finds the service and registers the revocation callback, and OnFrame keeps it updated. A sign-in
 * request hands over two callbacks, which pass on the tokens or an error name.
 */
using System.Text;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;

namespace Quillex.Accounts.Bridges;

/// <summary>Runs Sign in with Apple where the device has it, and logs out an Apple user whose credentials Apple revokes.</summary>
public sealed class AppleSignInManager : Component
{
    private const int CanceledCode = 1001;

    private static readonly Dictionary<int, string> ErrorNames = new()
    {
        [1000] = "Unknown",
        [1002] = "InvalidResponse",
        [1003] = "NotHandled",
        [1004] = "Failed",
    };

    /// <summary>
    /// Null until the first frame, and afterwards if the host has no such service; sign-in requests
    /// then do nothing.
    /// </summary>
    private IAppleSignIn? _appleAuthManager;

    static AppleSignInManager() => Statics.ResetOnStart(() => Instance = null);

    public static AppleSignInManager? Instance { get; private set; }

    public bool IsSupported => _appleAuthManager is not null;

    public void SignInWithApple() => _appleAuthManager?.LoginWithAppleId(
        AppleLoginOptions.IncludeFullName | AppleLoginOptions.IncludeEmail, OnCredential, OnError);

    public void OnCredentialsRevoked(string message)
    {
        // Players signed in another way keep their session.
        if (GlobalsDev.loginType == "apple")
            LoginManager.Logout();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        Instance = this;
        _appleAuthManager = Loop.Current.Host.Services.Find<IAppleSignIn>();
        _appleAuthManager?.SetCredentialsRevokedCallback(OnCredentialsRevoked);
    }

    protected override void OnFrame() => _appleAuthManager?.Update();

    private static void OnCredential(AppleCredential credential)
    {
        if (!credential.IsAppleIdCredential)
            return;

        // One known name part is enough to send the pair, so either half may be null.
        LoginManager.LoginWithApple(
            Encoding.UTF8.GetString(credential.IdentityToken),
            Encoding.UTF8.GetString(credential.AuthorizationCode),
            credential.HasName ? (credential.GivenName, credential.FamilyName) : null);
    }

    private static void OnError(int code)
    {
        // Cancelling stays silent; a code without a name is reported as its number, so 1005 gives
        // "1005".
        if (code != CanceledCode)
            LoginManager.ReportSignInFailure(ErrorNames.GetValueOrDefault(code, $"{code}"), "Apple Error");
    }
}
