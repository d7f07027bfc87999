namespace Quillex.Foundation.Analytics;

/// <summary>Reports the time spent on a screen, from <see cref="Init"/> until its node is destroyed.</summary>
public sealed class AnalyticsScreenTracker : Component
{
    private string _screenName = "";

    public void Init(string screenName) => AnalyticsTracker.TrackScreenEnter(_screenName = screenName, isTimed: true);

    protected override void OnDestroyed()
    {
        if (_screenName.Length > 0)
            AnalyticsTracker.TrackScreenExit(_screenName);
    }
}
