namespace Quillex.Foundation.Platform;

/// <summary>What only the web build can do.</summary>
public static class WebglUtils
{
    public static void RedirectTo(string url)
    {
        if (PlatformManager.IsWebgl)
            SystemBrowser.Open(url);
    }
}
