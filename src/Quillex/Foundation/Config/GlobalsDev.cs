namespace Quillex.Foundation.Config;

/// <summary>The debug switch, the addresses of the school sign-in page, and how the user signed in.</summary>
public static class GlobalsDev
{
    /// <summary>"password", "google", "apple" or "saml"; nothing for a guest.</summary>
    public static string? loginType;

    static GlobalsDev() => Statics.ResetOnStart(() => loginType = null);

    public static bool isDebug => Configuration.Settings.IsDebug;

    public static string samlLoginURL => SchoolPage("samlLogin");

    public static string samlLogoutURL => SchoolPage("samlLogout");

    // The web build's own page is on the maker's site; everywhere else the page answers to the app.
    private static string SchoolPage(string path) =>
        $"{Configuration.RemoteServerURL}{path}?redirect_uri={(PlatformManager.IsWebgl ? Configuration.Settings.WebsiteUrl : "mobile")}&v=3";
}
