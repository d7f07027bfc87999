namespace Quillex.Foundation.Analytics.Journals;

/// <summary>A count of sessions that stays on this machine.</summary>
public sealed class UsageJournal() : Journal("usage"), IUsageAnalytics
{
    public Task Initialize() => Task.CompletedTask;

    public void StartDataCollection() => Write("session");
}
