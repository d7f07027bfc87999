namespace Quillex.Foundation.Platform;

/// <summary>Opens addresses in the user's own browser.</summary>
public static class SystemBrowser
{
    public static void Open(string url) => Loop.Current.Host.Services.Find<IBrowser>()?.Open(url);
}
