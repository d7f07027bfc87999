/*
 * Wraps the platform-specific Impl methods in shared readiness checks, logging and error handling.
 * Initialize sets the ready flag that the later steps test; setting defaults and fetching both run
 * through Attempt, which returns false when the service is not ready or the step fails. Reading a
 * value falls back to the built-in table instead.
 */
namespace Quillex.Foundation.Services;

/// <summary>What every variant of the cloud services shares: a failure is logged, and turns into false or a default.</summary>
public abstract class FirebaseServiceBase
{
    private bool _isFirebaseReady;

    public async Task<bool> Initialize()
    {
        AppLogger.Log("Initializing Firebase");
        try
        {
            // Assigns and tests at once: the flag takes the result, so a repeated call that fails
            // also withdraws readiness.
            if (_isFirebaseReady = await InitializeImpl())
                AppLogger.Log("Firebase initialized successfully");
            else
                AppLogger.LogError("Firebase initialization failed");
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Cancellation is not caught here: it reaches the caller and leaves the flag as it
            // was.
            AppLogger.LogError($"Firebase initialization failed: {exception}");
            _isFirebaseReady = false;
        }

        return _isFirebaseReady;
    }

    public Task<bool> SetRemoteDefaults() =>
        Attempt(SetRemoteDefaultsImpl, "Cannot set remote defaults", "Setting remote defaults", "Failed to set remote defaults");

    public Task<bool> FetchData() =>
        Attempt(FetchDataImpl, "Cannot fetch data", "Fetching remote parameters", "Failed to fetch remote data");

    /// <exception cref="KeyNotFoundException">The key has neither a value nor a built-in default.</exception>
    public string GetRemoteValue(string key)
    {
        try
        {
            // An empty text counts as no value, so it too leads to the built-in default.
            if (IsReady("Cannot get value") && GetRemoteConfigImpl(key) is { Length: > 0 } value)
                return value;
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"Failed to get value for key {key}: {exception}");
        }

        // Stands outside the try, so that the exception for an unknown key reaches the caller
        // instead of being logged.
        return RemoteDefault.Defaults[key];
    }

    /// <summary>
    /// Has neither readiness check nor catch: exceptions from the variant reach the caller.
    /// </summary>
    public string[]? GetRemoteConfigKeys() => GetRemoteConfigKeysImpl();

    protected internal abstract Task<bool> InitializeImpl();

    protected internal abstract Task<bool> SetRemoteDefaultsImpl();

    protected internal abstract Task<bool> FetchDataImpl();

    protected internal abstract string? GetRemoteConfigImpl(string key);

    protected internal abstract string[]? GetRemoteConfigKeysImpl();

    private bool IsReady(string refusal)
    {
        if (!_isFirebaseReady)
            AppLogger.LogError($"{refusal} - Firebase is not ready");
        return _isFirebaseReady;
    }

    private async Task<bool> Attempt(Func<Task<bool>> operation, string refusal, string announcement, string failure)
    {
        if (!IsReady(refusal))
            return false;

        AppLogger.Log(announcement);
        try
        {
            // Awaited inside the try; returning the task itself would let its later failure slip
            // past the catch.
            return await operation();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            AppLogger.LogError($"{failure}: {exception}");
            return false;
        }
    }
}
