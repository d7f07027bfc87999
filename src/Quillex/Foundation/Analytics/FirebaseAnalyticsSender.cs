/*
 * Passes calls straight on to the cloud service, except that an event's parameters are first
 * copied into a new bag with converted values. The caller's bag stays as it is.
 */
using Quillex.Foundation.Services;

namespace Quillex.Foundation.Analytics;

/// <summary>Sends to the cloud-analytics service, in the few types that it takes.</summary>
public sealed class FirebaseAnalyticsSender : IFirebaseAnalyticsSender
{
    private static ICloudAnalytics Service => OutsideServices.CloudAnalytics;

    public void SendEvent(string eventName, PropertyBag? parameters) =>
        Service.LogEvent(eventName, parameters is null ? null : Convert(parameters));

    public void SetUserId(string userId) => Service.SetUserId(userId);

    public void SetUserProperty(string key, string value) => Service.SetUserProperty(key, value);

    public void ResetAnalyticsData() => Service.Reset();

    private static PropertyBag Convert(PropertyBag parameters)
    {
        var converted = new PropertyBag();
        foreach (var (key, value) in parameters)
        {
            // A value without a supported type, such as a bool or null, is left out with an error
            // line, and the event still goes out with the rest.
            if (AsParameter(value) is { } parameter)
                converted[key] = parameter;
            else
                AppLogger.LogError($"Parameter value {value} is unsupported.");
        }

        return converted;
    }

    /// <summary>
    /// Whole numbers widen to long and fractions to double, so an int 3 leaves as 3L. The class
    /// name System is spelled out because the Convert method here hides System.Convert.
    /// </summary>
    private static object? AsParameter(object? value) => value switch
    {
        string or PropertyBag => value,
        int or long => System.Convert.ToInt64(value),
        float or double or decimal => System.Convert.ToDouble(value),
        IEnumerable<PropertyBag> bags => bags.ToList(),
        _ => null,
    };
}
