namespace Quillex.Foundation.Analytics;

/// <summary>The outside service that counts sessions by itself, once it is started.</summary>
public interface IUsageAnalytics
{
    Task Initialize();

    void StartDataCollection();
}
