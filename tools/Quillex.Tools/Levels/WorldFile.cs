using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Quillex.Tools.Levels;

/// <summary>A world's document as the level tools see it: what the game reads, plus each package's task and recipe.</summary>
public sealed record WorldFile(List<WorldFile.Package> Levels, List<WorldFile.Position> Instructions)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        // The game skips a misspelt key in silence, so this is the place to hear of it.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        PropertyNameCaseInsensitive = false,
    };

    public static string PathOf(string content, int world) => Path.Combine(content, "worlds", $"World {world + 1}.json");

    public static WorldFile Read(string content, int world) => ReadJson<WorldFile>(PathOf(content, world));

    public static List<Setup> ReadTable(string content) => ReadJson<List<Setup>>(Path.Combine(content, "tables", "worlds.json"));

    public static string Line(Position position) => Layout(JsonSerializer.SerializeToNode(position, Format)!, "");

    public void Write(string content, int world) =>
        File.WriteAllText(PathOf(content, world), Layout(JsonSerializer.SerializeToNode(this, Format)!, "") + "\n");

    private static T ReadJson<T>(string path) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format) ?? throw new JsonException("The document is empty.");

    // Whatever holds no further objects stands on one line, which gives every position a line of its own.
    private static string Layout(JsonNode node, string indent)
    {
        var inner = indent + "  ";
        List<string>? entries = node switch
        {
            JsonObject members => [.. members.Select(member => $"\"{member.Key}\": {Layout(member.Value!, inner)}")],
            JsonArray items => [.. items.Select(item => Layout(item!, inner))],
            _ => null,
        };
        if (entries is null)
            return node.ToJsonString(Format);

        var (open, close, pad) = node is JsonObject ? ('{', '}', " ") : ('[', ']', "");
        return entries.Any(entry => entry.Contains('{'))
            ? $"{open}\n{inner}{string.Join(",\n" + inner, entries)}\n{indent}{close}"
            : $"{open}{pad}{string.Join(", ", entries)}{pad}{close}";
    }

    /// <summary>One level button of a map. A puzzle package names its task and may name the piece that must do it.</summary>
    public sealed record Package(string Name, string? Task = null, string? Piece = null, Recipe? Recipe = null)
    {
        public List<Position> Positions { get; init; } = [];
    }

    /// <summary>One stage, or a package's demonstration.</summary>
    public sealed record Position(
        string Mode,
        [property: JsonPropertyName("position")] string Placement,
        string? Moves = null,
        string? PositionBefore = null,
        string? PositionAfter = null,
        int Difficulty = 0,
        int NumPoints = 0,
        int NumMoves = 0,
        int Time = 0);

    /// <summary>How the maker fills a package up: to how many positions, from which drafts, easiest first.</summary>
    public sealed record Recipe(string Mode, int Count, List<string> Drafts, int Time = 0);

    /// <summary>A world's entry in the table of worlds.</summary>
    public sealed record Setup(string Id, bool IsInCarousel, List<PackageSetup> GameLevels);

    /// <summary>A package's entry in the table of worlds.</summary>
    public sealed record PackageSetup(bool IsBonus = false, int UnlocksOnLevel = 0, string? BoardColorConfig = null);
}
