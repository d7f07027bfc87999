using System.Text.Json.Serialization;

namespace Quillex.Catalogue;

/// <summary>The JSON forms of the packaged tables and worlds; generated, because reflection would slow the start.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    PropertyNameCaseInsensitive = true,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    Converters = [typeof(ColorConverter)])]
[JsonSerializable(typeof(GameWorld))]
[JsonSerializable(typeof(List<WorldConfig>), TypeInfoPropertyName = "Worlds")]
[JsonSerializable(typeof(Dictionary<WorldName, BoardColorConfig>), TypeInfoPropertyName = "Themes")]
[JsonSerializable(typeof(Dictionary<char, PieceDataConfig.PieceData>), TypeInfoPropertyName = "BoardCharacters")]
[JsonSerializable(typeof(Dictionary<string, AssetConfig>), TypeInfoPropertyName = "Items")]
public sealed partial class ContentJson : JsonSerializerContext;
