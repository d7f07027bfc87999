namespace Quillex.Foundation.Services;

/// <summary>The outside service that hands out remote values, each as a JSON text.</summary>
public interface IRemoteConfigService
{
    /// <summary>Every key that has an active value or a default.</summary>
    string[] Keys { get; }

    /// <summary>Whether everything the service depends on is there.</summary>
    Task<bool> CheckDependencies();

    Task SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Gets values no older than <paramref name="cacheExpiration"/>, which apply once they are activated.</summary>
    Task<bool> Fetch(TimeSpan cacheExpiration);

    Task Activate();

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetValue(string key);
}
