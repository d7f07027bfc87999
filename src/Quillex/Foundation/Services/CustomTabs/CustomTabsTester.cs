namespace Quillex.Foundation.Services.CustomTabs;

/// <summary>A debugging aid that opens a general page and the support site in a tab.</summary>
public sealed class CustomTabsTester(string testUrl, string supportUrl) : Component
{
    public void TestUrlOpen() => CustomTabsService.OpenUrl(testUrl);

    public void TestSupportUrl() => CustomTabsService.OpenUrl(supportUrl);
}
