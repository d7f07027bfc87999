using System.Globalization;

namespace Quillex.Widgets.RateUs;

/// <summary>
/// Asks for a rating in a popup, opens the store's review from it, and thanks in a second popup. Nothing offers it
/// yet: <see cref="ShouldShowPopup"/> always says no.
/// </summary>
public sealed class RateUsController(Node ratePopup, Node finishPopup) : Component
{
    public const int DaysToWait = 7;

    private InAppRating _inAppRating = new AppleInAppRating();

    public InAppRating InAppRating => _inAppRating;

    public void InitializeInAppRating()
    {
        _inAppRating = new GoogleInAppRating();
        AppLogger.Log("[RateUsController] Initialized for Android platform");
    }

    public void ClosePopup()
    {
        AppLogger.Log("[RateUsController] Closing all popups");
        ratePopup.Hide();
        finishPopup.Hide();
    }

    public static bool ShouldShowPopup() => false;

    public void TryShowPopup() { }

    /// <summary>The local clock's ticks, as text, as the preference has always held them.</summary>
    public static void SaveLastShownTime()
    {
        Preferences.Current.Set(PrefKeys.RateUsLastShown, DateTime.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        Preferences.Current.Save();
    }

    public void RateOnStore()
    {
        AppLogger.Log("[RateUsController] Launching in-app review");
        Launch().Forget();

        async Task Launch()
        {
            await _inAppRating.Launch(Lifetime.Token);
            if (IsDestroyed)
                return;

            AppLogger.Log("[RateUsController] In-app review completed");
            RateLocally();
        }
    }

    public void RateLocally()
    {
        AppLogger.Log("[RateUsController] Showing finish popup");
        ratePopup.Hide();
        finishPopup.Show();
    }

    /// <summary>Shows the rate popup once the store has prepared its review; not yet attached to any request.</summary>
    public void OnReviewRequestCompleted()
    {
        AppLogger.Log("[RateUsController] Review request completed");
        ratePopup.Show();
        SaveLastShownTime();
    }

    protected override void OnFirstFrame()
    {
        InitializeInAppRating();
        ClosePopup();
    }
}
