/*
 * Both overloads end in one guarded read, where a missing file and a parsing error alike become a
 * ContentException.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quillex.Catalogue;

/// <summary>Reads the packaged files so that any failure names its file.</summary>
public static class ContentFile
{
    public static T Read<T>(string name, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(Content.PathOf(name)));
        }
        catch (Exception exception)
        {
            throw new ContentException(name, exception);
        }
    }

    /// <summary>
    /// A file holding just the JSON literal null is rejected inside the callback, so this error
    /// names its file too.
    /// </summary>
    public static T Read<T>(string name, JsonTypeInfo<T> form) =>
        Read(name, text => JsonSerializer.Deserialize(text, form) ?? throw new JsonException("The file is empty."));
}
