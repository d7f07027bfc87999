using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;

namespace Quillex.Foundation.Services;

/// <summary>Reads documents from the database in which the worlds are edited.</summary>
public static class FirebaseService
{
    /// <summary>Ends in "/"; empty when neither this address nor a backend is set.</summary>
    public static string DatabaseUrl => Configuration.Settings.WorldsUrl is { Length: > 0 } url ? url.TrimEnd('/') + "/"
        : Configuration.HasBackend ? Configuration.RemoteServerURL + "worlds/"
        : "";

    /// <summary>The document at a path, or nothing when it is missing or cannot be read.</summary>
    public static async Task<T?> FetchJsonAsync<T>(string path, JsonTypeInfo<T> form) where T : class
    {
        var reply = await HttpTransport.Send(HttpMethod.Get, $"{DatabaseUrl}{path}.json");
        try
        {
            if (reply.IsFailure)
                throw new HttpRequestException(reply.Error);
            if (reply.Body.Length > 0)
                return JsonSerializer.Deserialize(reply.Body, form);
            AppLogger.LogWarning("No data found at path: " + path);
        }
        catch (Exception exception) when (exception is HttpRequestException or JsonException)
        {
            AppLogger.LogError("Error fetching data: " + exception.Message);
        }

        return null;
    }
}
