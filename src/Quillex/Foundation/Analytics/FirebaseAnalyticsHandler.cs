/*
 * Passes events and user data on to a sender that Initialize creates. Until then the sender is
 * null, and calls are logged at most and then dropped. Event names and parameter keys are renamed
 * on the way.
 */
namespace Quillex.Foundation.Analytics;

/// <summary>The way to cloud analytics, whose names and keys are all in snake case.</summary>
public static class FirebaseAnalyticsHandler
{
    private static IFirebaseAnalyticsSender? s_analyticsSender;

    public static void Initialize() => s_analyticsSender = new FirebaseAnalyticsSender();

    public static void SendEvent(string eventName, PropertyBag? parameters = null)
    {
        AppLogger.Log("FirebaseAnalyticsHandler: Send event: " + eventName);
        if (parameters is not null)
            SnakeCaseDict(parameters);
        s_analyticsSender?.SendEvent(eventName.ToSnakeCase(), parameters);
    }

    public static void SetUserId(string userId)
    {
        // The log outlives accounts, so it never holds their ids.
        AppLogger.Log("FirebaseAnalyticsHandler: SetUserId" + (userId.Length == 0 ? " (none)" : ""));
        s_analyticsSender?.SetUserId(userId);
    }

    /// <summary>
    /// The key goes on exactly as given, unlike the keys of an event.
    /// </summary>
    public static void SetUserProperty(string key, string value) => s_analyticsSender?.SetUserProperty(key, value);

    public static void ResetAnalyticsData() => s_analyticsSender?.ResetAnalyticsData();

    private static void SnakeCaseDict(PropertyBag bag)
    {
        // The keys are copied first because the loop changes the bag. A renamed entry moves to the
        // end, and one whose new name is already taken overwrites that entry's value.
        foreach (var key in bag.Keys.ToArray())
        {
            var value = bag[key];
            // One bag or a list of bags is renamed inside as well; other values, null included,
            // give an empty loop.
            foreach (var inner in value is PropertyBag single ? [single] : value as IEnumerable<PropertyBag> ?? [])
                SnakeCaseDict(inner);

            if (key.ToSnakeCase() is var renamed && renamed != key && bag.Remove(key))
                bag[renamed] = value;
        }
    }
}
