namespace Quillex.Foundation.Services.Network;

/// <summary>The headers that tell the backend whose session a request belongs to.</summary>
public static class AppNetworkUtils
{
    public const string XSessionParamName = "x-session";

    /// <summary>A new map, holding the session header unless there is no session.</summary>
    public static Dictionary<string, string> GetDefaultHeaders(string? sessionId = null)
    {
        sessionId ??= RestServer.SessionId;
        return string.IsNullOrEmpty(sessionId) ? [] : new() { [XSessionParamName] = sessionId };
    }
}
