using Quillex.Foundation.Config;

namespace Quillex.Foundation.Analytics;

/// <summary>The key pairs of an analytics service, by platform.</summary>
public static class AnalyticsSettings
{
    public static IReadOnlyDictionary<PlatformType, AnalyticsKeys> ProdKeys => Configuration.Settings.AnalyticsProdKeys;

    public static IReadOnlyDictionary<PlatformType, AnalyticsKeys> DevKeys => Configuration.Settings.AnalyticsDevKeys;
}
