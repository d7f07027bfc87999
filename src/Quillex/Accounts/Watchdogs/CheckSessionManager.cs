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

    public CheckSessionManager(int checkSessionInterval) =>
        this.checkSessionInterval = checkSessionInterval > 0
            ? checkSessionInterval
            : throw new ArgumentOutOfRangeException(nameof(checkSessionInterval), "The session check needs a positive interval.");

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
