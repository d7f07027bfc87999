using System.Text.Json.Serialization;

namespace Quillex.Foundation.Services;

/// <summary>The JSON forms of the remote parameters.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower)]
[JsonSerializable(typeof(Dictionary<string, MapSettings>))]
[JsonSerializable(typeof(MovementSettings))]
[JsonSerializable(typeof(bool))]
internal sealed partial class RemoteJson : JsonSerializerContext;
