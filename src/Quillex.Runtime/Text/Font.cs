using SkiaSharp;
using Topten.RichTextKit;

namespace Quillex.Runtime.Text;

/// <summary>A list of system font families in order of preference; the first that is installed is used, in bold.</summary>
public sealed class Font
{
    private static readonly List<Font> Known = [];

    static Font() => FontFallback.CharacterMatcher = new KnownFontsFirst(FontFallback.CharacterMatcher);

    private readonly string[] _families;

    public Font(params string[] families)
    {
        _families = families;
        lock (Known)
        {
            Id = $"font {Known.Count}";
            Known.Add(this);
        }
    }

    /// <summary>
    /// Those of the families whose bold is drawn thinner than the others', so that the painter thickens their letters
    /// to the weight of the rest; a text then has one weight whichever of the fonts draws it.
    /// </summary>
    public IReadOnlyList<string> ThinFamilies { get; init; } = [];

    /// <summary>The font of labels that name none.</summary>
    public static Font Default { get; set; } = new();

    /// <summary>The colour pictures of faces, animals and other signs, which no letter font draws as they should look.</summary>
    public static Font Pictures { get; } = new("Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji");

    /// <summary>Finds each run's font by the family name that its style carries, which is a font's <see cref="Id"/>.</summary>
    internal static FontMapper Mapper { get; } = new ByIdMapper();

    /// <summary>The name a text's style gives to ask for this font.</summary>
    internal string Id { get; }

    internal SKTypeface Typeface => field ??= _families.Select(Installed).FirstOrDefault(face => face is not null) ?? SKTypeface.Default;

    /// <summary>The distance between lines that the font asks for, over its size.</summary>
    internal float LineHeight => field > 0 ? field : field = Probe.Spacing / Probe.Size;

    private SKFont Probe => field ??= new SKFont(Typeface, 100);

    internal static bool IsThin(SKTypeface face)
    {
        lock (Known)
            return Known.Exists(font => font.ThinFamilies.Contains(face.FamilyName));
    }

    internal bool Draws(int codePoint) => Probe.ContainsGlyph(codePoint);

    /// <summary>
    /// The first of the game's fonts that has a letter for this character, if any has. The pictures' font is left
    /// out: it has digits and signs of its own too, which are not to stand among letters.
    /// </summary>
    internal static Font? Drawing(int codePoint)
    {
        lock (Known)
            return Known.Find(font => font._families.Length > 0 && font != Pictures && font.Draws(codePoint));
    }

    // Asked for a family that it lacks, the system answers with another.
    private static SKTypeface? Installed(string family) =>
        SKTypeface.FromFamilyName(family, SKFontStyle.Bold) is { } face && face.FamilyName.StartsWith(family) ? face : null;

    private sealed class ByIdMapper : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants)
        {
            lock (Known)
                return (Known.Find(font => font.Id == style.FontFamily) ?? Font.Default).Typeface;
        }
    }

    /// <summary>Takes a character that no run's font has from the game's other fonts before it asks the system.</summary>
    private sealed class KnownFontsFirst(ICharacterMatcher system) : ICharacterMatcher
    {
        public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
            Drawing(character)?.Typeface ?? system.MatchCharacter(familyName, weight, width, slant, bcp47, character);
    }
}
