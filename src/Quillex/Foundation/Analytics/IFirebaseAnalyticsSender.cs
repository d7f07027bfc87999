namespace Quillex.Foundation.Analytics;

/// <summary>Hands cloud-analytics events to the platform's service.</summary>
public interface IFirebaseAnalyticsSender
{
    void SendEvent(string eventName, PropertyBag? parameters);

    void SetUserId(string userId);

    void SetUserProperty(string key, string value);

    void ResetAnalyticsData();
}
