/*
 * Each property looks its interface up in the current host's services and, only when nothing is
 * found, builds a local implementation and passes it to Provide, whose result the caller gets. All
 * of them go through Find, so the host's own service wins whenever it is registered.
 */
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Analytics.Journals;
using Quillex.Foundation.Config;

namespace Quillex.Foundation.Services;

/// <summary>The outside services: the host's own where it provides one, else one that stays on this machine.</summary>
public static class OutsideServices
{
    /// <summary>
    /// The address is read from the settings only when the local document is created.
    /// </summary>
    public static IRemoteConfigService RemoteConfig =>
        Find<IRemoteConfigService>(static () => new RemoteConfigDocument(Configuration.Settings.RemoteConfigUrl));

    public static IProductAnalytics ProductAnalytics => Find<IProductAnalytics>(static () => new ProductJournal());

    public static ICloudAnalytics CloudAnalytics => Find<ICloudAnalytics>(static () => new CloudJournal());

    public static IAttribution Attribution => Find<IAttribution>(static () => new AttributionJournal());

    public static IUsageAnalytics UsageAnalytics => Find<IUsageAnalytics>(static () => new UsageJournal());

    public static ICrashLog CrashLog => Find<ICrashLog>(static () => new CrashJournal());

    private static T Find<T>(Func<T> createLocal) where T : class =>
        Loop.Current.Host.Services.Find<T>() ?? Loop.Current.Host.Services.Provide(createLocal());
}
