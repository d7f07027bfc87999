namespace Quillex.Catalogue;

/// <summary>The translations. A label tagged "Text" and named "Text_" + key shows that key in the user's language.</summary>
public static partial class Globals
{
    public const string TextTag = "Text", TextPrefix = "Text_";
    public const string TranslationsFile = "translations.tsv";

    private const int LanguageCount = 14;

    private static readonly Dictionary<string, WorldType> ThemeTags = new()
    {
        ["Kingdom World"] = WorldType.Kingdom,
        ["Water World"] = WorldType.Water,
        ["Space World"] = WorldType.Space,
        ["Play Chess World"] = WorldType.PlayChess,
    };

    /// <summary>Raised after every <see cref="LoadAllText"/>.</summary>
    public static event Action? textLoaded;

    /// <summary>Each key's texts, indexed by <see cref="LanguageType"/>.</summary>
    public static Dictionary<string, string[]>? LocalizationDictionary { get; private set; }

    public static Func<LanguageType> UserLanguage { get; set; } = () => LanguageType.English;

    /// <exception cref="ContentException">The table cannot be read; none is installed.</exception>
    public static void LoadTranslations() => LocalizationDictionary = ContentFile.Read(TranslationsFile, CreateLocalizationDictionary);

    public static Dictionary<string, string[]> CreateLocalizationDictionary(string table)
    {
        AppLogger.Log("CreateDictionary");
        var texts = new Dictionary<string, string[]>();
        foreach (var line in table.Replace("\r", "").Split('\n'))
        {
            var cells = line.Replace("\\n", "\n").Split('\t');
            if (cells[0] is "" or ['/', ..])
                continue;
            if (cells.Length <= LanguageCount)
                throw new FormatException($"The line of \"{cells[0]}\" has {cells.Length} cells instead of {LanguageCount + 1}.");

            // The table begins with English, the languages' numbering with Hebrew.
            texts[cells[0]] = [cells[2], cells[1], .. cells[3..(LanguageCount + 1)]];
        }

        return texts;
    }

    public static bool IsRtlLanguage() => IsRtl(UserLanguage());

    public static string ReverseString(string s) => string.Concat(s.Reverse());

    /// <summary>The key's text in the user's language. Messages are their own keys, so one without a line stays as it is.</summary>
    public static string Translate(string key) => Lookup(key)?.Text ?? key;

    /// <summary>Fills the given labels, or every label of the scene.</summary>
    public static void LoadAllText(bool changeEnglishFont = true, IEnumerable<Node>? objects = null)
    {
        var nodes = Scene.AllNodes();
        foreach (var node in objects ?? nodes.Where(node => node.Tag == TextTag))
        {
            if (node.Name.StartsWith(TextPrefix) && node.Get<Label>() is { } label)
                LoadText(label, changeEnglishFont);
        }

        ChangeWorld(nodes, WorldType);
        textLoaded?.Invoke();
    }

    /// <summary>Makes a label show this key, now and after every change of language.</summary>
    public static Label Localize(this Label label, string key) => label.Localize(key, fallback: key);

    /// <summary>The same, with the words to show for as long as the key has no translation.</summary>
    public static Label Localize(this Label label, string key, string fallback)
    {
        label.Named(TextPrefix + key).Tagged(TextTag).Text = fallback;
        LoadText(label, changeEnglishFont: true);
        return label;
    }

    /// <summary>Puts a text on a label with the language's font and direction. It stays in logical order.</summary>
    public static void AdjustText(Label textObject, string newText, LanguageType language, bool changeEnglishFont = true)
    {
        if (newText.Length == 0)
        {
            AppLogger.Log($"No translation in current language: {language} , taking English text: {textObject.Node.Name}");
            language = LanguageType.English;
            newText = LocalizationDictionary?.GetValueOrDefault(KeyOf(textObject))?[(int)language] ?? "";
        }

        if (language != LanguageType.English || changeEnglishFont)
            textObject.Font = Fonts.For(language);
        (textObject.Text, textObject.IsRightToLeft) = (newText, IsRtl(language));
    }

    private static bool IsRtl(LanguageType language) => language is LanguageType.Hebrew or LanguageType.Arabic;

    private static string KeyOf(Label label) => label.Node.Name.Replace(TextPrefix, "");

    private static (string Text, LanguageType Language)? Lookup(string key)
    {
        if (LocalizationDictionary?.GetValueOrDefault(key) is not { } row)
            return null;

        var language = string.IsNullOrWhiteSpace(row[(int)UserLanguage()]) ? LanguageType.English : UserLanguage();
        return string.IsNullOrWhiteSpace(row[(int)language]) ? null : (row[(int)language], language);
    }

    private static void LoadText(Label label, bool changeEnglishFont)
    {
        if (Lookup(KeyOf(label)) is var (text, language))
            AdjustText(label, text, language, changeEnglishFont);
        else
            AppLogger.Log("Dictionary doesn't contain " + label.Node.Name);
    }

    /// <summary>Switches on the pictures and words of a node and of everything under it; the nodes stay as they are.</summary>
    public static void Enable(Node node) => SwitchGraphics(node, isOn: true);

    public static void Disable(Node node) => SwitchGraphics(node, isOn: false);

    private static void ChangeWorld(List<Node> nodes, WorldType type)
    {
        foreach (var node in nodes.Where(node => node.Tag is { } tag && ThemeTags.ContainsKey(tag)))
        {
            if (ThemeTags[node.Tag!] == type)
                Enable(node);
            else
                Disable(node);
        }
    }

    private static void SwitchGraphics(Node node, bool isOn)
    {
        foreach (var graphic in node.GetAll<Graphic>())
            graphic.Enabled = isOn;
    }
}
