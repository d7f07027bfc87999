/*
 * Builds the settings dialog in code and returns the SettingsPanel that runs it. Panel creates the
 * controls first and stores them in the component, then lays them out in rows and attaches the
 * component to the finished dialog. Apart from the close and sign-out buttons, the controls get
 * their handlers in SettingsPanel.OnCreated, so they must be in its fields before it is attached.
 */
using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Widgets;

namespace Quillex.Screens.Settings;

/// <summary>The settings overlay: three switches, the four piece sets, a row of languages, and the way out.</summary>
public static class SettingsLayout
{
    private const float ListWidth = 940, LanguageWidth = 244, LanguageHeight = 96, PieceTile = 170;

    /// <summary>Every language by its own name, so that a parent finds theirs in any of them.</summary>
    private static readonly Dictionary<LanguageType, string> OwnNames = new()
    {
        [LanguageType.Hebrew] = "עברית",
        [LanguageType.English] = "English",
        [LanguageType.Russian] = "Русский",
        [LanguageType.German] = "Deutsch",
        [LanguageType.French] = "Français",
        [LanguageType.Italian] = "Italiano",
        [LanguageType.Dutch] = "Nederlands",
        [LanguageType.Spanish] = "Español",
        [LanguageType.Turkish] = "Türkçe",
        [LanguageType.Arabic] = "العربية",
        [LanguageType.Korean] = "한국어",
        [LanguageType.Portuguese] = "Português",
        [LanguageType.Polish] = "Polski",
        [LanguageType.Chinese] = "中文",
    };

    /// <summary>A hidden panel for a scene's canvas.</summary>
    public static SettingsPanel Panel()
    {
        // One group for each row, so that choosing a piece set leaves the chosen language alone.
        var (pieceGroup, languageGroup) = (new ToggleGroup(), new ToggleGroup());
        var panel = new SettingsPanel
        {
            soundToggle = Ui.Switch("sound"),
            musicToggle = Ui.Switch("music"),
            guideToggle = Ui.Switch("guide"),
            piecesToggles = [.. Enum.GetValues<PieceType>().Select(set => PieceChoice(set, pieceGroup))],
            languageToggles = [.. Enum.GetValues<LanguageType>().Select(language => LanguageChoice(language, languageGroup))],
        };
        // Built without a handler: SettingsPanel subscribes OpenSupport itself, and shows the
        // button only when there is a portal to open.
        panel.supportButton = Ui.Button("Support", Icons.Support, Palette.Calm, null, 420);

        // Room at both ends for the chosen tile's tick, which stands out over its corner.
        var row = new Stack(isRow: true, 14) { Padding = new Vector2(12, 0) };
        // The list is narrower than its content: four tiles alone take 4 × 244 = 976 of the 940,
        // hence the scrolling and the arrows beside it. Its height is 96 + 24 = 120.
        var languages = new ScrollView(isHorizontal: true, new Node().Having(row).With(panel.languageToggles.Select(toggle => toggle.Node)))
            .Named("languages").Sized(ListWidth, LanguageHeight + 24);
        // The panel needs the list itself to centre it on the chosen language and to turn the row
        // for right-to-left reading.
        panel.languageList = languages;
        var dialog = Ui.Dialog(
            "Settings",
            Ui.Row(60,
                Switch(Icons.Sound, "Sound", panel.soundToggle),
                Switch(Icons.Music, "Music", panel.musicToggle),
                Switch(Icons.Guide, "Hints", panel.guideToggle)),
            Ui.Row(Ui.Gap, panel.piecesToggles.Select(toggle => toggle.Node)),
            Ui.Row(10, Ui.ScrollArrow(languages, -0.34f), languages, Ui.ScrollArrow(languages, 0.34f)),
            Ui.Row(Ui.Gap, Ui.Button("Sign out", Icons.SignOut, Palette.Warm, panel.SignOutButton, 420), panel.supportButton));
        // The close button hangs on the corner of the card, not of the whole dialog. This relies
        // on the card being the dialog's first child.
        var card = dialog.Children[0];
        card.With(Ui.IconButton(Icons.Close, Palette.Danger, panel.SettingsClose, 104).Named("close settings")
            .Near(Anchor.TopRight, -30, -30));
        return dialog.Named("settings panel").Having(panel, new PausesGame()).Get<SettingsPanel>()!;
    }

    /// <summary>A switch beside its picture, with its name beneath for the parent.</summary>
    private static Node Switch(Sprite icon, string key, Toggle toggle) =>
        Ui.Column(4, Ui.Row(14, Ui.Image(icon, 84), toggle.Node), Ui.Text(key, 32).Sized(270, 46));

    private static PieceToggle PieceChoice(PieceType set, ToggleGroup group)
    {
        // A white knight drawn from the set itself serves as its sample. Names count from 1, so
        // the set with value 0 is "pieces 1".
        var knight = new Picture(Sprites.GetPiece(Sides.White, Kinds.Knight, set));
        return Ui.Choice($"pieces {(int)set + 1}", group, knight, PieceTile, PieceTile).Node.Attach(new PieceToggle(set));
    }

    /// <summary>
    /// Panel calls this for every value of LanguageType, so a new language also needs an entry in
    /// OwnNames, or the lookup throws and the panel is not built.
    /// </summary>
    private static LanguageToggle LanguageChoice(LanguageType language, ToggleGroup group)
    {
        var name = Ui.Words(OwnNames[language], 38);
        // Font and direction follow the tile's own language, not the interface's, as all the names
        // stand side by side in their own scripts.
        name.Font = Fonts.For(language);
        name.IsRightToLeft = language is LanguageType.Hebrew or LanguageType.Arabic;
        return Ui.Choice(language.ToString(), group, name, LanguageWidth, LanguageHeight).Node.Attach(new LanguageToggle(language));
    }
}
