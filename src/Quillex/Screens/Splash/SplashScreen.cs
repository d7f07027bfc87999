using Quillex.Accounts;
using Quillex.Catalogue;

namespace Quillex.Screens.Splash;

/// <summary>Runs the start sequence, which ends by opening the first real scene.</summary>
public sealed class SplashScreen : Component
{
    protected override void OnFirstFrame()
    {
        AppLogger.Log("[SplashScreen] Starting initialization...");
        Loop.Current.TargetFrameRate = 60;
        Load().Forget();
    }

    private static async Task Load()
    {
        Globals.LoadTranslations();
        await Files.Instance.GetLevels();
        if (Preferences.Current.GetString(PrefKeys.UserID) == LoginManager.DemoUserId)
            LoginManager.LoadDemoVersion(isGotoScene: true);
        else
            LoginManager.GoToLoginPage(false);
    }
}
