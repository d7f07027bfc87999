/*
 * Writes each call as one line of cloud.log through the base class's Write, and keeps no state.
 */
namespace Quillex.Foundation.Analytics.Journals;

/// <summary>Cloud analytics that stay on this machine.</summary>
public sealed class CloudJournal() : Journal("cloud"), ICloudAnalytics
{
    public void SetCollectionEnabled(bool isEnabled) => Write($"collection {(isEnabled ? "on" : "off")}");

    /// <summary>
    /// Null parameters print as nothing, so the line then ends after the event's name.
    /// </summary>
    public void LogEvent(string eventName, PropertyBag? parameters) => Write($"event {eventName} {parameters}");

    public void SetUserId(string userId) => Write($"user {userId}");

    public void SetUserProperty(string key, string value) => Write($"property {key} = {value}");

    public void Reset() => Write("reset");
}
