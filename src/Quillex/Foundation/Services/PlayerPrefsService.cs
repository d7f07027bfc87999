/*
 * Reads and writes go straight to the current preferences store, which is looked up anew on each
 * call. Booleans, dates and objects are encoded here as an int or a string, so a key must be read
 * back with the getter that matches its setter.
 */
using System.Text.Json;

namespace Quillex.Foundation.Services;

/// <summary>Typed values in the preferences store.</summary>
public static class PlayerPrefsService
{
    // The game's records keep their data in public fields, which the serialiser leaves out unless told.
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private static Preferences Store => Preferences.Current;

    public static bool HasKey(string key) => Store.Has(key);

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    public static void SetString(string key, string? value) => Store.Set(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Only a stored 1 counts as true; a stored 2 reads as false.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>
    /// ToBinary packs the date's kind in with its ticks, so a UTC time comes back as UTC.
    /// </summary>
    public static void SetDateTime(string key, DateTime value) => SetString(key, value.ToBinary().ToString());

    /// <summary>
    /// A missing key yields the empty text, which fails to parse and so gives the default.
    /// </summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue = default) =>
        long.TryParse(GetString(key), out var binary) ? DateTime.FromBinary(binary) : defaultValue;

    /// <summary>
    /// Null is stored as the empty text, which GetObject takes for absence and answers with its
    /// caller's default.
    /// </summary>
    public static void SetObject<T>(string key, T? obj) => SetString(key, obj is null ? "" : JsonSerializer.Serialize(obj, Fields));

    /// <summary>The stored object; the default when there is none, or when what is stored cannot be read as one.</summary>
    public static T? GetObject<T>(string key, T? defaultValue = default)
    {
        if (GetString(key) is not { Length: > 0 } json)
            return defaultValue;

        try
        {
            // The JSON text "null" also ends in the default.
            return JsonSerializer.Deserialize<T>(json, Fields) ?? defaultValue;
        }
        catch (JsonException)
        {
            return defaultValue;
        }
    }
}
