/*
 * Parses the built-in default once at construction, then serves the remote text through Get,
 * falling back to that default when reading or parsing throws.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillex.Foundation.Services;

/// <summary>A typed remote value. Each read sees the active text, but parses it only when it has changed.</summary>
public sealed class RemoteParameter<T>(string key, JsonTypeInfo<T> form)
{
    private readonly T _defaultValue = Parse(RemoteDefault.Defaults[key], form);
    private (string Text, T Value) _last;

    public T Get()
    {
        try
        {
            var text = FirebaseManager.GetRemoteValue(key);
            // The cached text starts as null, so the first read parses. A failed parse leaves the
            // cache untouched, and the next read tries again.
            if (text != _last.Text)
                _last = (text, Parse(text, form));
            return _last.Value;
        }
        catch (Exception exception)
        {
            Log.Error($"Fetching remote for [{key}] failed, using default value. error: {exception.Message}");
            return _defaultValue;
        }
    }

    private static T Parse(string text, JsonTypeInfo<T> form) =>
        JsonSerializer.Deserialize(text, form) ?? throw new JsonException("The value is null.");
}
