/*
 * Lets the game's JSON tables give colours as text; it works in the reading direction only.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillex.Catalogue;

/// <summary>Reads a colour written as "#RRGGBB".</summary>
internal sealed class ColorConverter : JsonConverter<Color>
{
    /// <summary>
    /// A JSON null reaches Color.Hex as empty text, while a number makes GetString throw.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Color.Hex(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The game never writes its tables.");
}
