using Quillex.Foundation.Config;

namespace Quillex.Foundation.Services.Network;

/// <summary>Turns the backend's relative paths into addresses.</summary>
public static class Router
{
    private static Uri? s_baseUri;

    static Router() => Statics.ResetOnStart(() => s_baseUri = null);

    /// <summary>The backend's base, taken from the settings on first use; none when no backend is set.</summary>
    public static Uri? BaseUri => s_baseUri ??= Configuration.HasBackend ? new Uri(Configuration.RemoteServerURL, UriKind.Absolute) : null;

    /// <summary>The absolute address of a path; the empty text when no backend is set, which no request can be sent to.</summary>
    public static string GetFullUrl(string url) => BaseUri is { } baseUri ? new Uri(baseUri, url).AbsoluteUri : "";
}
