namespace Quillex.Foundation.Analytics;

/// <summary>The web build's sender, which has no service to reach outside a web page.</summary>
public sealed class FirebaseAnalyticsWebGLSender : IFirebaseAnalyticsSender
{
    public void SendEvent(string eventName, PropertyBag? parameters) { }

    public void SetUserId(string userId) { }

    public void SetUserProperty(string key, string value) { }

    public void ResetAnalyticsData() { }
}
