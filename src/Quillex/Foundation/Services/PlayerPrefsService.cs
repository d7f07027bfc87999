using System.Text.Json;

namespace Quillex.Foundation.Services;

/// <summary>Typed values in the preferences store.</summary>
public static class PlayerPrefsService
{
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

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetDateTime(string key, DateTime value) => SetString(key, value.ToBinary().ToString());

    public static DateTime GetDateTime(string key, DateTime defaultValue = default) =>
        long.TryParse(GetString(key), out var binary) ? DateTime.FromBinary(binary) : defaultValue;

    public static void SetObject<T>(string key, T? obj) => SetString(key, obj is null ? "" : JsonSerializer.Serialize(obj));

    public static T? GetObject<T>(string key, T? defaultValue = default) =>
        GetString(key) is { Length: > 0 } json ? JsonSerializer.Deserialize<T>(json) ?? defaultValue : defaultValue;
}
