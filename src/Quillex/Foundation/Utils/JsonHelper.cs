using System.Text.Json;

namespace Quillex.Foundation.Utils;

/// <summary>Reads a JSON array into records with public fields.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static T[] DeserializeArray<T>(string json) => [.. DeserializeList<T>(json)];

    public static List<T> DeserializeList<T>(string json) => JsonSerializer.Deserialize<List<T>>(json, Fields) ?? [];
}
