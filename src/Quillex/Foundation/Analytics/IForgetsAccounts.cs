namespace Quillex.Foundation.Analytics;

/// <summary>An outside service that can forget what it holds about one deleted account.</summary>
public interface IForgetsAccounts
{
    /// <summary>Keeps what was recorded, but no longer under this id.</summary>
    void Forget(string id);
}
