/*
 * Carries out the base class's steps on the shared remote config service. The base class checks
 * readiness and catches exceptions, so these methods just await and report.
 */
namespace Quillex.Foundation.Services;

/// <summary>The cloud services of phones and the desktop.</summary>
public sealed class MobileFirebaseService : FirebaseServiceBase
{
    /// <summary>
    /// IsEditor is constantly false, so this comes to 12 hours.
    /// </summary>
    public static readonly TimeSpan CacheExpirationTime = PlatformManager.IsEditor ? TimeSpan.Zero : TimeSpan.FromHours(12);

    private static IRemoteConfigService Service => OutsideServices.RemoteConfig;

    protected internal override async Task<bool> InitializeImpl()
    {
        var isAvailable = await Service.CheckDependencies();
        // Runs even when the dependency check answers false; only an exception from the check
        // skips it.
        OutsideServices.CloudAnalytics.SetCollectionEnabled(true);
        return isAvailable;
    }

    protected internal override async Task<bool> SetRemoteDefaultsImpl()
    {
        await Service.SetDefaults(RemoteDefault.Defaults);
        return true;
    }

    protected internal override async Task<bool> FetchDataImpl()
    {
        if (!await Service.Fetch(CacheExpirationTime))
            return false;

        // Fetched values do not apply until activated, so a failed fetch leaves the active ones in
        // place.
        await Service.Activate();
        return true;
    }

    protected internal override string GetRemoteConfigImpl(string key) => Service.GetValue(key);

    protected internal override string[] GetRemoteConfigKeysImpl() => Service.Keys;
}
