/*
 * Wraps a MobileFirebaseService and passes calls on to it only in a WebGL build. InitializeImpl
 * tries the inner service repeatedly, while the remote-config calls go through once. Elsewhere
 * each call logs an error and returns false or null without reaching the inner service.
 */
namespace Quillex.Foundation.Services;

/// <summary>The cloud services of the web build, where the page may still be loading them when the game starts.</summary>
public sealed class WebFirebaseService : FirebaseServiceBase
{
    private const int MaxInitRetries = 10, RetryDelayMS = 500;

    private readonly MobileFirebaseService _services = new();

    protected internal override async Task<bool> InitializeImpl()
    {
        // Ten failed tries, each followed by half a second's wait, add about five seconds before
        // the result is false. Outside WebGL the condition fails at once, so there is one logged
        // error and no wait.
        for (var attempt = 0; attempt < MaxInitRetries && IsInWebBuild(); attempt++)
        {
            if (await _services.InitializeImpl())
                return true;
            await Scene.Persistent.World.Lifetime.Wait(RetryDelayMS / 1000f);
        }

        return false;
    }

    protected internal override async Task<bool> SetRemoteDefaultsImpl() => IsInWebBuild() && await _services.SetRemoteDefaultsImpl();

    protected internal override async Task<bool> FetchDataImpl() => IsInWebBuild() && await _services.FetchDataImpl();

    protected internal override string? GetRemoteConfigImpl(string key) => IsInWebBuild() ? _services.GetRemoteConfigImpl(key) : null;

    protected internal override string[]? GetRemoteConfigKeysImpl() => IsInWebBuild() ? _services.GetRemoteConfigKeysImpl() : null;

    private static bool IsInWebBuild()
    {
        if (!PlatformManager.IsWebgl)
            AppLogger.LogError("WebFirebaseService should not be used outside of WebGL builds");
        return PlatformManager.IsWebgl;
    }
}
