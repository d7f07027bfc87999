using System.Text.Json;

namespace Quillex.Foundation.Utils;

/// <summary>Reads a JSON array into records with public fields.</summary>
/// <remarks>
/// The array is read as the "items" member of a wrapping object, so that a reader that only knows objects, with a
/// field for each member, reads it too.
/// </remarks>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static T[] DeserializeArray<T>(string json) => JsonSerializer.Deserialize<JsonArrayWrapper<T>>(Wrap(json), Fields)?.items ?? [];

    public static List<T> DeserializeList<T>(string json) => JsonSerializer.Deserialize<JsonListWrapper<T>>(Wrap(json), Fields)?.items ?? [];

    private static string Wrap(string json) => "{\"items\": " + json + "}";
}
