namespace Quillex.Foundation.Services.CustomTabs;

/// <summary>Opens pages in a tab inside the app where the platform offers one, else in the system browser.</summary>
public static class CustomTabsService
{
    public static void OpenUrl(string url)
    {
        if (Loop.Current.Host.Services.Find<ICustomTabs>() is not { } tabs)
        {
            SystemBrowser.Open(url);
            return;
        }

        try
        {
            tabs.Open(url);
        }
        catch (Exception exception) when (exception is InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            AppLogger.LogError("[CustomTabsService] Failed to open URL: " + exception.Message);
            SystemBrowser.Open(url);
        }
    }
}
