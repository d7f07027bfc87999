/*
 * Writes events and user data to product.log, while the timers, super properties and current id
 * live in memory only and are lost when the game closes.
 */
namespace Quillex.Foundation.Analytics.Journals;

/// <summary>Product analytics that stay on this machine.</summary>
public sealed class ProductJournal() : Journal("product"), IProductAnalytics
{
    private readonly Dictionary<string, double> _timers = [];
    private readonly PropertyBag _superProperties = [];

    public string DistinctId { get; private set; } = "";

    public void Track(string eventName, PropertyBag properties)
    {
        // Removing the timer makes it count once: started at 10.0 and tracked at 12.5, the event
        // gets " after 2.50 s", and the next one of that name gets none.
        var duration = _timers.Remove(eventName, out var start) ? $" after {Clock.RealNow - start:0.00} s" : "";
        Write($"event {eventName} {properties}{duration}{(_superProperties.Count > 0 ? $" with {_superProperties}" : "")}");
    }

    public void StartTimedEvent(string eventName) => _timers[eventName] = Clock.RealNow;

    public void ClearTimedEvent(string eventName) => _timers.Remove(eventName);

    public void RegisterSuperProperty(string name, string value) => _superProperties[name] = value;

    public void SetPeopleProperty(string name, string value) => Write($"person {name} = {value}");

    /// <summary>
    /// The id is stored while the line is being built.
    /// </summary>
    public void Identify(string userId) => Write($"identify {DistinctId = userId}");

    public void Reset()
    {
        DistinctId = "";
        _timers.Clear();
        _superProperties.Clear();
        Write("reset");
    }
}
