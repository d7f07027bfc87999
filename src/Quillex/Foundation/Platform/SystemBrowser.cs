namespace Quillex.Foundation.Platform;

/// <summary>Opens addresses in the user's own browser.</summary>
public static class SystemBrowser
{
    /// <summary>False when no browser could be opened.</summary>
    public static bool Open(string url) => Loop.Current.Host.Services.Find<IBrowser>()?.Open(url) ?? false;
}
