/*
 * Forwards each static call to one cached provider, chosen on first use: the web one in a WebGL
 * build, otherwise one wrapped around the host's cloud service, which may be null.
 */
namespace Quillex.Accounts.Cloud;

/// <summary>The cloud sign-in of the platform, made on first use.</summary>
public static class FirebaseAuthHandler
{
    private static IFirebaseAuthProvider? s_provider;

    /// <summary>
    /// Dropping the cached provider makes the next call choose and build one again.
    /// </summary>
    static FirebaseAuthHandler() => Statics.ResetOnStart(() => s_provider = null);

    private static IFirebaseAuthProvider Provider => s_provider ??= PlatformManager.IsWebgl
        ? new WebFirebaseAuthProvider()
        : new MobileFirebaseAuthProvider(Loop.Current.Host.Services.Find<ICloudAuth>());

    public static Task<bool> SignInAnonymouslyAsync() => Provider.SignInAnonymouslyAsync();

    public static string? GetUserId() => Provider.GetUserId();

    public static void SignOut() => Provider.SignOut();

    public static bool IsSignedIn() => Provider.IsSignedIn();
}
