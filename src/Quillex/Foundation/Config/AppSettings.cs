namespace Quillex.Foundation.Config;

/// <summary>What appsettings.json and the QUILLEX_ environment variables can set. An empty address switches its feature off.</summary>
public sealed class AppSettings
{
    /// <summary>Where progress, logs and analytics are kept; empty for the user's data folder.</summary>
    public string DataDir { get; set; } = "";

    public string ProdServerUrl { get; set; } = "";

    public string TestServerUrl { get; set; } = "";

    public string LocalServerUrl { get; set; } = "http://127.0.0.1:5000/";

    /// <summary>Seconds between two questions to the backend whether the session still holds.</summary>
    public int CheckSessionInterval { get; set; } = 60;

    /// <summary>The remote configuration's document; empty for the packaged one.</summary>
    public string RemoteConfigUrl { get; set; } = "";

    /// <summary>Where the Test environment fetches its worlds; empty for "worlds/" on the backend.</summary>
    public string WorldsUrl { get; set; } = "";

    public string AttributionDevKey { get; set; } = "";

    public Dictionary<PlatformType, AnalyticsKeys> AnalyticsProdKeys { get; } = [];

    public Dictionary<PlatformType, AnalyticsKeys> AnalyticsDevKeys { get; } = [];

    /// <summary>Google's sign-in service, which the code flow asks.</summary>
    public string GoogleIssuer { get; set; } = "https://accounts.google.com";

    /// <summary>The game's Google client in the Prod environment; empty hides the Google button.</summary>
    public string GoogleClientId { get; set; } = "";

    /// <summary>The game's Google client in the other environments; empty hides the Google button.</summary>
    public string GoogleClientIdDev { get; set; } = "";

    /// <summary>The maker's web site, which holds the privacy policy and the terms.</summary>
    public string WebsiteUrl { get; set; } = "";

    /// <summary>The parental gate's questions, separated by commas: sums or differences with two-digit results.</summary>
    public string GateQuestions { get; set; } = "27 + 38, 83 - 47, 46 + 29, 91 - 34";

    /// <summary>
    /// The web storage of the video lessons, without a trailing "/": it holds "videos/1.mp4" to "videos/30.mp4", and
    /// "videosHebrew/…" for Hebrew. A file address of a folder serves as well. Empty, the courses screen offers no lessons.
    /// </summary>
    public string VideoFolderUrl { get; set; } = "";

    /// <summary>Starts levels at once, without their demonstration.</summary>
    public bool IsDebug { get; set; }

    /// <summary>
    /// How the desktop window draws: "auto" takes OpenGL on a graphics card and the plain window surface where
    /// OpenGL would run in software; "opengl" and "surface" force one.
    /// </summary>
    public string Drawing { get; set; } = "auto";
}
