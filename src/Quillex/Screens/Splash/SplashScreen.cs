/*
 * Runs the game's start sequence once the splash has its first frame. OnFirstFrame sets up the
 * loop and the REST server, then launches analytics and Load side by side without waiting for
 * either. Load prepares translations, Firebase, levels and remote defaults in order, and hands
 * over to Login, which picks the way out: the saved account, the demo for a guest, or the login
 * page. Analytics failures are only logged, while a failure that Load catches opens an error
 * dialog.
 */
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services;
using Quillex.Foundation.Services.Network;
using Quillex.Widgets;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex.Screens.Splash;

/// <summary>Runs the start sequence, which ends by opening the first real scene.</summary>
public sealed class SplashScreen : Component
{
    static SplashScreen() => Statics.ResetOnStart(() => DebugConsole = null);

    /// <summary>The in-app console that the Test environment starts with.</summary>
    public static Action? DebugConsole { get; set; }

    public static void StartDebugger()
    {
        if (Configuration.CurrentEnvironment == Environment.Test)
            DebugConsole?.Invoke();
    }

    public static async Task StartAnalytics()
    {
        AppLogger.Log("[SplashScreen] Initializing analytics...");
        AnalyticsTracker.TrackFirstOpen();
        AppLogger.Log("[SplashScreen] Analytics SDK initialized");
        // A failure in this block ends in the log, and OnFirstFrame does not await the method, so
        // the game starts without usage analytics. If Initialize throws, data collection is never
        // started.
        try
        {
            await OutsideServices.UsageAnalytics.Initialize();
            AppLogger.Log("[SplashScreen] Usage analytics services initialized");
            OutsideServices.UsageAnalytics.StartDataCollection();
            AppLogger.Log("[SplashScreen] Analytics data collection started");
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"[SplashScreen] Failed to initialize usage analytics services: {exception.Message}");
        }
    }

    /// <summary>The start chain. A failure in it is shown, naming the file that could not be read, instead of a splash for ever.</summary>
    public static async Task Load()
    {
        try
        {
            Globals.LoadTranslations();
            await FirebaseManager.Initialize();
            // Neither load needs the other's result, so they run together, but login waits until
            // both have ended. If either fails, the await throws and Login is not reached.
            await Task.WhenAll(Files.Instance.GetLevels(), FirebaseManager.SetRemoteDefaults());
            // Not awaited, so a slow fetch does not hold up login, and a failure of its task does
            // not reach the catch below.
            FirebaseManager.FetchData().Forget();
            await Login();
        }
        catch (Exception exception)
        {
            ShowStartFailure(exception);
        }
    }

    /// <summary>
    /// Chooses the next scene and returns a task that is already complete, even while LoadUserData
    /// is still running; awaiting it does not mean that the account is loaded.
    /// </summary>
    public static Task Login()
    {
        AppLogger.Log("[SplashScreen] Starting login process...");
        try
        {
            // The session is tested before the guest flag, so a guest who has a session id goes
            // through LoadUserData and not into the demo.
            if (string.IsNullOrEmpty(RestServer.SessionId))
            {
                if (GameState.IsGuest)
                {
                    AppLogger.Log("[SplashScreen] Starting demo version");
                    LoginManager.LoadDemoVersion(isGotoScene: true);
                }
                else
                {
                    GoToLogin();
                }
            }
            else
            {
                AppLogger.Log("[SplashScreen] Found saved session, attempting to load user data...");
                LoadUserData().Forget();
            }
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"[SplashScreen] Failed to login: {exception.Message}]");
            GoToLogin();
        }

        return Task.CompletedTask;
    }

    protected override void OnFirstFrame()
    {
        AppLogger.Log("[SplashScreen] Starting initialization...");
        Loop.Current.TargetFrameRate = 60;
        // Comes before Load, because Login at the end of that chain reads RestServer.SessionId.
        RestServer.Instance.Init();
        StartDebugger();
        StartAnalytics().Forget();
        Load().Forget();
    }

    /// <summary>
    /// Loads the remembered account and opens the game where the child left off. A failed load has already been
    /// handled by the account client; if that left the splash up, the login scene opens rather than a splash for ever.
    /// </summary>
    private static async Task LoadUserData()
    {
        if (await LoginManager.Load(identifyUser: true) is { } response)
        {
            AppLogger.Log($"[SplashScreen] Successfully loaded saved user - User type: {response.type}");
            LoginManager.NavigateToSceneBasedOnUserType();
        }
        else if (!Loop.Current.Scenes.IsChanging && Scene.Active.Name == Scenes.splash)
        {
            LoginManager.GoToLoginPage(false);
        }
    }

    private static void GoToLogin()
    {
        AppLogger.Log("[SplashScreen] No saved session found, redirecting to login page");
        LoginManager.GoToLoginPage(false);
    }

    private static void ShowStartFailure(Exception exception)
    {
        AppLogger.LogError($"[SplashScreen] The game could not start: {exception.Message}");
        // Looks at the exception itself and one level inside it. A ContentException wrapped more
        // deeply is not found, and the dialog then shows the outer exception's own message.
        var unreadable = exception as ContentException ?? exception.InnerException as ContentException;
        var message = unreadable is null
            ? exception.Message
            : $"{Globals.Translate("The game could not read a file it needs:")}\n{unreadable.File}";
        new DialogComponent().OpenDialog(message, "Error");
    }
}
