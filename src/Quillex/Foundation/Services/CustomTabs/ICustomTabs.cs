namespace Quillex.Foundation.Services.CustomTabs;

/// <summary>A browser tab shown inside the app, where the platform has one.</summary>
public interface ICustomTabs
{
    void Open(string url);
}
