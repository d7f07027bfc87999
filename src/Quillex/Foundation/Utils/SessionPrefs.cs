/*
 * Keeps values of any type in one static dictionary, with every access under one lock. Get and
 * Take read through TryGet, which also checks the stored type, and Take then removes the key. The
 * static constructor registers a reset that empties the dictionary.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quillex.Foundation.Utils;

/// <summary>Values that one scene leaves for the next. They live in memory and end with the process.</summary>
public static class SessionPrefs
{
    private static readonly Lock Lock = new();
    private static readonly Dictionary<string, object?> Data = [];

    static SessionPrefs() => Statics.ResetOnStart(ResetOnPlayEnter);

    public static void Set<T>(string key, T value)
    {
        if (string.IsNullOrEmpty(key))
            throw new ArgumentException("Key is null or empty.", nameof(key));

        lock (Lock)
            Data[key] = value;
    }

    public static T Get<T>(string key, T defaultValue) => TryGet<T>(key, out var value) ? value : defaultValue;

    /// <summary>Reads a value once: the key goes, even when it held another type.</summary>
    public static T Take<T>(string key, T defaultValue)
    {
        // Holding the lock across both steps keeps another thread from reading or replacing the
        // value in between. Lock can be entered again by its owner, so the nested calls do not
        // block.
        lock (Lock)
        {
            var value = Get(key, defaultValue);
            Remove(key);
            return value;
        }
    }

    /// <summary>
    /// A stored null or a value of another type counts as not found, even though Has returns true
    /// for that key.
    /// </summary>
    public static bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        lock (Lock)
        {
            (var found, value) = Has(key) && Data[key] is T stored ? (true, stored) : (false, default);
            return found;
        }
    }

    public static bool Has(string key)
    {
        lock (Lock)
            return !string.IsNullOrEmpty(key) && Data.ContainsKey(key);
    }

    public static bool Remove(string key)
    {
        lock (Lock)
            return Has(key) && Data.Remove(key);
    }

    public static void Clear()
    {
        lock (Lock)
            Data.Clear();
    }

    public static string[] Keys()
    {
        lock (Lock)
            return [.. Data.Keys];
    }

    public static void ResetOnPlayEnter() => Clear();
}
