namespace Quillex.Foundation.Analytics;

/// <summary>The outside service that collects what children and parents do.</summary>
public interface IProductAnalytics
{
    /// <summary>Whom the events are counted for.</summary>
    string DistinctId { get; }

    void Track(string eventName, PropertyBag properties);

    /// <summary>The next event of this name carries the time since now.</summary>
    void StartTimedEvent(string eventName);

    void ClearTimedEvent(string eventName);

    /// <summary>Adds a property to every later event.</summary>
    void RegisterSuperProperty(string name, string value);

    void SetPeopleProperty(string name, string value);

    void Identify(string userId);

    void Reset();
}
