namespace Quillex.Foundation.Analytics;

/// <summary>The outside service for events whose parameters are texts, longs, doubles, bags or lists of bags.</summary>
public interface ICloudAnalytics
{
    void SetCollectionEnabled(bool isEnabled);

    void LogEvent(string eventName, PropertyBag? parameters);

    void SetUserId(string userId);

    void SetUserProperty(string key, string value);

    void Reset();
}
