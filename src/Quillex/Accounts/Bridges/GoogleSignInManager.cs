using Quillex.Accounts.Cloud;
using Quillex.Foundation.Config;

namespace Quillex.Accounts.Bridges;

/// <summary>Signs in with Google, signs the same account in to the cloud, and hands the id token to the account client.</summary>
public sealed class GoogleSignInManager : Component
{
    public const string GoogleFailedMessage = "Google sign-in did not work. Please try again.";

    private IGoogleSignIn _signIn = null!;
    private ILoginListener _loginListener = null!;
    private GoogleSignInConfiguration _configuration = null!;

    static GoogleSignInManager() => Statics.ResetOnStart(() => Instance = null);

    /// <summary>The last one created.</summary>
    public static GoogleSignInManager? Instance { get; private set; }

    /// <summary>The client id of this environment; the button is hidden while there is none.</summary>
    public static string WebClientId => Configuration.CurrentEnvironment == Foundation.Config.Environment.Prod
        ? Configuration.Settings.GoogleClientId
        : Configuration.Settings.GoogleClientIdDev;

    public static bool IsAvailable => Configuration.HasBackend && WebClientId.Length > 0 && Configuration.Settings.GoogleIssuer.Length > 0;

    public void SignInWithGoogle() => SignIn().Forget();

    public async Task InvokeGoogleSignInMobileAsync()
    {
        ConfigureGoogleSignIn();
        try
        {
            var user = await _signIn.SignIn(Lifetime.Token);
            await _loginListener.OnLogin(user.IdToken);
            OnIdTokenLoad(user.AccessToken is null ? user.IdToken : $"{user.IdToken}|{user.AccessToken}");
        }
        catch (OperationCanceledException)
        {
            // The person gave up waiting for the browser, or the game is closing: nothing to say.
            AppLogger.Log("[GoogleSignInManager] The Google sign-in was given up");
        }
        catch (BrowserUnavailableException exception)
        {
            LoginManager.ReportSignInFailure(exception.Message);
        }
        catch (Exception exception)
        {
            // Refused by Google or by the cloud: in each case the backend is not asked.
            AppLogger.LogError(exception.Message);
            LoginManager.ReportSignInFailure(GoogleFailedMessage);
        }
    }

    /// <summary>"id token|access token"; the access token may be missing, and further parts are dropped.</summary>
    public static void OnIdTokenLoad(string value)
    {
        var parts = value.Split('|');
        LoginManager.LoginWithGoogle(parts[0], parts.Length > 1 ? parts[1] : null);
    }

    /// <summary>After a user load: a Google account's sign-in is set up again, ready for the next time.</summary>
    public static void Init()
    {
        AppLogger.Log("GoogleSignInManager Init");
        if (GlobalsDev.loginType == "google" && !PlatformManager.IsWebgl)
            Instance?.ConfigureGoogleSignIn();
    }

    public void ConfigureGoogleSignIn()
    {
        try
        {
            _signIn.Configure(_configuration);
        }
        catch (Exception exception)
        {
            AppLogger.Log($"Google sign-in could not be configured: {exception.Message}");
        }
    }

    public static void SignOutFromGoogle()
    {
        if (Instance is not { } manager || PlatformManager.IsWebgl)
            return;

        manager._signIn.SignOut();
        manager._loginListener.OnSignOut();
    }

    public void OnIdTokenError(string message) => AppLogger.LogError(message);

    public void OnDisconnect()
    {
        AppLogger.Log("Calling Disconnect");
        _signIn.Disconnect();
    }

    /// <summary>The web build's page signs in itself; this build has no such page to answer.</summary>
    public Task InvokeGoogleSignIn() => throw new NotSupportedException("not implemented");

    public Task InvokeGoogleSignOut() => throw new NotSupportedException("not implemented");

    protected override void OnCreated()
    {
        Instance = this;
        var services = Loop.Current.Host.Services;
        _signIn = services.Find<IGoogleSignIn>() ?? new GoogleCodeFlow();
        _loginListener = PlatformManager.IsWebgl ? new WebFirebaseLogin() : new FirebaseLogin(services.Find<ICloudAuth>());
        _configuration = new GoogleSignInConfiguration(Configuration.Settings.GoogleIssuer, WebClientId);
    }

    private async Task SignIn()
    {
        try
        {
            if (PlatformManager.IsWebgl)
                await InvokeGoogleSignIn();
            else
                await InvokeGoogleSignInMobileAsync();
        }
        catch (Exception exception)
        {
            AppLogger.LogError(exception.Message);
        }
    }
}
