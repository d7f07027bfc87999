using Quillex.Accounts.Backend;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;

namespace Quillex.Accounts.Watchdogs;

/// <summary>
/// Asks the backend now and then, and when the app comes back to the front, whether the stored session still holds;
/// the session policy acts on the answer.
/// </summary>
public sealed class CheckSessionManager : Component
{
    // Frame times add up to the interval a hair early or late; a timed check must not be taken for a second one.
    private const double Tolerance = 0.01;

    /// <summary>Seconds between two checks.</summary>
    public readonly int checkSessionInterval;

    /// <summary>When the last check was sent, in real seconds since the start.</summary>
    public double checkedSessionTime;

    /// <summary>An interval that is not a positive number of seconds is reported, and the usual one taken.</summary>
    public CheckSessionManager(int checkSessionInterval)
    {
        this.checkSessionInterval = checkSessionInterval;
        if (checkSessionInterval > 0)
            return;

        this.checkSessionInterval = new AppSettings().CheckSessionInterval;
        AppLogger.LogError(
            $"CheckSessionInterval must be a positive number of seconds, not {checkSessionInterval}; {this.checkSessionInterval} is used.");
    }

    public void CheckSession()
    {
        if (!Configuration.HasBackend || GameState.IsGuest || RestServer.SessionId is null)
            return;
        if (Scene.Active.Name is Scenes.splash or Scenes.mobileLogin)
            return;
        if (Clock.RealNow - checkedSessionTime < checkSessionInterval - Tolerance)
            return;

        checkedSessionTime = Clock.RealNow;
        AppNetworkService.CheckSession().Forget();
    }

    protected override void OnFirstFrame() => Lifetime.Every(checkSessionInterval, CheckSession);

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            CheckSession();
    }
}
