/*
 * Passes static calls on to one shared service object, picked by platform. Initialize comes before
 * the other calls, because a service that is not ready refuses to fetch and answers with built-in
 * defaults.
 */
namespace Quillex.Foundation.Services;

/// <summary>Starts the cloud services, and reads remote values from the variant that suits the platform.</summary>
public static class FirebaseManager
{
    private static FirebaseServiceBase s_service = null!;

    static FirebaseManager() => Statics.ResetOnStart(() => s_service = new MobileFirebaseService());

    public static Task<bool> Initialize()
    {
        // Calling again discards the earlier object together with its readiness.
        s_service = PlatformManager.IsWebgl ? new WebFirebaseService() : new MobileFirebaseService();
        return s_service.Initialize();
    }

    public static Task<bool> SetRemoteDefaults() => s_service.SetRemoteDefaults();

    public static Task<bool> FetchData() => s_service.FetchData();

    public static string GetRemoteValue(string key) => s_service.GetRemoteValue(key);

    public static string[] GetRemoteKeys() => s_service.GetRemoteConfigKeys() ?? [];
}
