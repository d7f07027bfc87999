/*
 * Stands in for four outside services at once and turns their calls into lines of text that tests
 * can compare. ProvidedTo registers a single instance with the host under all four interfaces, so
 * calls to different services land in one list in the order they were made. Tests set the remote
 * values and the distinct id beforehand, then read the list through Take, which also empties it.
 */
using Quillex.Foundation.Analytics;
using Quillex.Foundation.Services;

namespace Quillex.Tests.Analytics;

/// <summary>Outside analytics services that write down every call, one line each.</summary>
internal sealed class RecordingServices : IProductAnalytics, ICloudAnalytics, IAttribution, IRemoteConfigService
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, string> RemoteValues { get; } = [];

    public string DistinctId { get; set; } = "";

    /// <summary>
    /// Built from the dictionary at each read, so values that a test adds after the game has
    /// started are seen too.
    /// </summary>
    public string[] Keys => [.. RemoteValues.Keys];

    public static RecordingServices ProvidedTo(HeadlessHost host)
    {
        var services = new RecordingServices();
        host.Services.Provide<IProductAnalytics>(services);
        host.Services.Provide<ICloudAnalytics>(services);
        host.Services.Provide<IAttribution>(services);
        host.Services.Provide<IRemoteConfigService>(services);
        return services;
    }

    /// <summary>
    /// The properties are written by PropertyBag's own text form, so expected lines depend on its
    /// format and order, as in "product First Open {}".
    /// </summary>
    public void Track(string eventName, PropertyBag properties) => Calls.Add($"product {eventName} {properties}");

    public void StartTimedEvent(string eventName) => Calls.Add($"product timer {eventName}");

    public void ClearTimedEvent(string eventName) => Calls.Add($"product clear {eventName}");

    public void RegisterSuperProperty(string name, string value) => Calls.Add($"product super {name} = {value}");

    public void SetPeopleProperty(string name, string value) => Calls.Add($"product person {name} = {value}");

    /// <summary>
    /// The assignment inside the text also stores the new id, so a later read of DistinctId sees
    /// the user just identified, as code that compares ids needs.
    /// </summary>
    public void Identify(string userId) => Calls.Add($"product identify {DistinctId = userId}");

    /// <summary>
    /// Only the call is noted; DistinctId keeps its value.
    /// </summary>
    public void Reset() => Calls.Add("reset");

    public void SetCollectionEnabled(bool isEnabled) { }

    public void LogEvent(string eventName, PropertyBag? parameters) => Calls.Add($"cloud {eventName} {parameters}");

    public void SetUserId(string userId) => Calls.Add($"cloud user {userId}");

    public void SetUserProperty(string key, string value) => Calls.Add($"cloud property {key} = {value}");

    /// <summary>How the attribution service was started, once it was.</summary>
    public AttributionOptions? AttributionStart { get; private set; }

    /// <summary>
    /// Kept in a property instead of the list, so Take does not clear it; a second start would
    /// replace the first.
    /// </summary>
    public void Start(AttributionOptions options) => AttributionStart = options;

    public void SetCustomerUserId(string userId) => Calls.Add($"attribution user {userId}");

    public bool AreDependenciesAvailable { get; set; } = true;

    public Task<bool> CheckDependencies() => Task.FromResult(AreDependenciesAvailable);

    public Task SetDefaults(IReadOnlyDictionary<string, string> defaults) => Task.CompletedTask;

    public Task<bool> Fetch(TimeSpan cacheExpiration) => Task.FromResult(true);

    public Task Activate() => Task.CompletedTask;

    /// <summary>A value of "!" cannot be read.</summary>
    public string GetValue(string key) => RemoteValues.GetValueOrDefault(key, "") is "!"
        ? throw new InvalidOperationException($"The value of {key} is damaged.")
        : RemoteValues.GetValueOrDefault(key, "");

    /// <summary>The calls since the last time they were taken.</summary>
    public List<string> Take()
    {
        // The copy must be made before clearing, or the caller would get the same list, emptied.
        var calls = Calls.ToList();
        Calls.Clear();
        return calls;
    }
}
