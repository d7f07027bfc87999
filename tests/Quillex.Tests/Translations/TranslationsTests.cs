using System.Text.Json;
using System.Text.RegularExpressions;
using Quillex.Accounts;
using Quillex.Accounts.Bridges;
using Quillex.Catalogue;
using Quillex.Foundation.Services.Network;
using Quillex.Screens.Account;
using Quillex.Screens.Notices;
using Quillex.Tools;

namespace Quillex.Tests.Translations;

/// <summary>The shipped translations: every text the game asks for is there in every language, and every font can draw it.</summary>
public sealed partial class TranslationsTests
{
    private static readonly string Table = File.ReadAllText(Path.Combine(Repository.Content, Globals.TranslationsFile));

    private static readonly Dictionary<string, string[]> Texts = Globals.CreateLocalizationDictionary(Table);

    /// <summary>Keys that the code names by a constant or puts together from parts, so that no call shows them whole.</summary>
    private static readonly string[] KeysNamedElsewhere =
    [
        LoginManager.DefaultChildName, LoginManager.NoServerMessage, LoginManager.LoadFailedMessage,
        ServerText.SignInAgain, ServerText.InUseElsewhere, ServerText.NoInternetConnection, ServerText.UnreadableReply,
        ServerText.Unexpected, AccountOptionsScreen.DeleteQuestion, ManageAccountMobileController.PasswordSaved,
        ManageAccountMobileController.AccountDeleted, StorageNotices.Header,
        StorageNotices.CannotSaveMessage, StorageNotices.CouldNotReadMessage, StorageNotices.RecordSetAsideMessage,
        LoginManager.SignInUnfinishedMessage, BrowserSignIn.NoBrowserMessage, GoogleSignInManager.GoogleFailedMessage,
        .. Enumerable.Range(1, Globals.MaxLevelStars).Select(stars => $"level cleared{stars}"),
        .. Enumerable.Range(0, 8).Select(file => $"{(char)('a' + file)}"),
    ];

    // A string in the code, and an argument that holds neither a string nor a call.
    private const string Literal = """
        "(?<key>(?:[^"\\]|\\.)*)"
        """;

    private const string Argument = """
        (?:"(?:[^"\\]|\\.)*"|[^,()"]+)
        """;

    /// <summary>Where the helpers that make texts are declared.</summary>
    private static readonly string[] TextFolders =
        ["Widgets", "Screens", Path.Combine("Play", "Hud"), Path.Combine("Play", "Flow"), Path.Combine("Catalogue", "Globals.Texts.cs")];

    /// <summary>Calls whose texts are keys although their parameters have other names: messages, headers and the win panel.</summary>
    private static readonly (string Name, int Position)[] MessageCalls = [("ShowError", 0), ("OpenDialog", 0), ("OpenDialog", 1), ("Show", 0)];

    [Fact]
    public void Every_key_the_code_asks_for_has_a_text_in_every_language()
    {
        var asked = KeysInCode().Concat(KeysNamedElsewhere.Select(key => (Key: key, Where: "named elsewhere"))).ToList();
        Assert.NotEmpty(asked);

        var faults = asked
            .Where(ask => !Texts.TryGetValue(ask.Key, out var row) || row.Any(string.IsNullOrWhiteSpace))
            .Select(ask => $"\"{ask.Key}\" ({ask.Where}): {Describe(ask.Key)}")
            .Distinct()
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_course_and_every_package_has_a_title_in_every_language()
    {
        var worlds = Directory.GetFiles(Path.Combine(Repository.Content, "worlds"), "World *.json");
        Assert.NotEmpty(worlds);

        var faults = (
            from file in worlds
            let world = int.Parse(Path.GetFileNameWithoutExtension(file)["World ".Length..]) - 1
            let packages = JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("levels").GetArrayLength()
            from key in Enumerable.Range(0, packages).Select(package => $"level{world}-{package}").Prepend($"level{world}courses")
            where !Texts.TryGetValue(key, out var row) || row.Any(string.IsNullOrWhiteSpace)
            select $"\"{key}\": {Describe(key)}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_line_of_the_table_has_fifteen_cells_none_blank_and_a_key_of_its_own()
    {
        var lines = Table.Replace("\r", "").Split('\n');
        var columns = lines[0].Split('\t');
        var kept = lines
            .Select((line, index) => (Cells: line.Split('\t'), Number: index + 1))
            .Where(line => line.Cells[0] is not ("" or ['/', ..]))
            .ToList();
        var badLines = kept
            .Where(line => line.Cells.Length != 15 || line.Cells.Any(string.IsNullOrWhiteSpace))
            .Select(line => $"line {line.Number} (\"{line.Cells[0]}\"): {line.Cells.Length} cells, blank in "
                + string.Join(", ", Enumerable.Range(0, line.Cells.Length)
                    .Where(cell => string.IsNullOrWhiteSpace(line.Cells[cell]))
                    .Select(cell => cell < columns.Length ? columns[cell] : $"cell {cell + 1}")));

        // The loader lets a later line replace an earlier one, so a second copy, as a merge may leave, hides any mending of the first.
        var twice = kept
            .GroupBy(line => line.Cells[0])
            .Where(copies => copies.Count() > 1)
            .Select(copies => $"\"{copies.Key}\" on lines {string.Join(", ", copies.Select(line => line.Number))}");

        var faults = badLines.Concat(twice).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_text_is_drawn_by_its_language_s_fonts()
    {
        var faults =
            from entry in Texts
            from language in Enum.GetValues<LanguageType>()
            let text = entry.Value[(int)language]
            where text.Length > 0 && new Label(text) { Font = Fonts.For(language) }.IsIllegible
            select $"\"{entry.Key}\" in {language}: {text}";
        var found = faults.ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void The_check_of_glyphs_notices_a_character_that_no_font_has()
    {
        // A private-use character: no font on any system draws it.
        Assert.True(new Label("Go \uE000") { Font = Fonts.For(LanguageType.English) }.IsIllegible);
        Assert.False(new Label("Los!") { Font = Fonts.For(LanguageType.German) }.IsIllegible);
    }

    /// <summary>
    /// Literal arguments of the calls that show a line of the translations, with the file they stand in. Such a call is one of
    /// the text helpers, whose key parameters are named "key" or "…Key", or one of the message calls.
    /// </summary>
    private static IEnumerable<(string Key, string Where)> KeysInCode()
    {
        var source = Path.Combine(Repository.Root, "src", "Quillex");
        var files = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Select(file => (Name: Path.GetRelativePath(source, file), Code: File.ReadAllText(file)))
            .ToList();
        var keyed = files
            .Where(file => TextFolders.Any(folder => file.Name.StartsWith(folder)))
            .SelectMany(file => KeyParameters(file.Code))
            .Concat(MessageCalls)
            .Distinct();
        var call = new Regex(string.Join('|', keyed.Select(helper => $$"""\b{{helper.Name}}\(\s*(?:{{Argument}},\s*){{{helper.Position}}}{{Literal}}""")));

        return
            from file in files
            from Match found in call.Matches(file.Code)
            select (Regex.Unescape(found.Groups["key"].Value), file.Name);
    }

    /// <summary>The methods declared in this code that take a key, and where it stands among their arguments.</summary>
    private static IEnumerable<(string Name, int Position)> KeyParameters(string code) =>
        from Match declaration in Declaration().Matches(code)
        let parameters = declaration.Groups["parameters"].Value.Split(',').Select(parameter => parameter.Trim()).ToList()
        let arguments = parameters is [['t', 'h', 'i', 's', ' ', ..], ..] ? parameters[1..] : parameters
        from position in Enumerable.Range(0, arguments.Count)
        where KeyParameter().IsMatch(arguments[position])
        select (declaration.Groups["name"].Value, position);

    private static string Describe(string key) => Texts.TryGetValue(key, out var row)
        ? "blank in " + string.Join(", ", Enum.GetValues<LanguageType>().Where(language => string.IsNullOrWhiteSpace(row[(int)language])))
        : "no line in the table";

    [GeneratedRegex(@"\b(?<name>[A-Z]\w*)\((?<parameters>[^()]*\bstring \w*(?:key|Key)\b[^()]*)\)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^string \w*(?:key|Key)\b")]
    private static partial Regex KeyParameter();
}
