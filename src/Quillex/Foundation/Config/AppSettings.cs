namespace Quillex.Foundation.Config;

/// <summary>What appsettings.json and the QUILLEX_ environment variables can set. An empty address switches its feature off.</summary>
public sealed class AppSettings
{
    /// <summary>Where progress, logs and analytics are kept; empty for the user's data folder.</summary>
    public string DataDir { get; set; } = "";

    public string ProdServerUrl { get; set; } = "";

    public string TestServerUrl { get; set; } = "";

    public string LocalServerUrl { get; set; } = "http://127.0.0.1:5000/";

    /// <summary>The maker's web site, which holds the privacy policy and the terms.</summary>
    public string WebsiteUrl { get; set; } = "";

    /// <summary>Starts levels at once, without their demonstration.</summary>
    public bool IsDebug { get; set; }
}
