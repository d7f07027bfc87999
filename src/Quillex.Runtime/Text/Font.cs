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
        Mapper = new FixedMapper(this);
        Known.Add(this);
    }

    /// <summary>The font of labels that name none.</summary>
    public static Font Default { get; set; } = new();

    internal FontMapper Mapper { get; }

    internal SKTypeface Typeface => field ??= _families.Select(Installed).FirstOrDefault(face => face is not null) ?? SKTypeface.Default;

    /// <summary>The distance between lines that the font asks for, over its size.</summary>
    internal float LineHeight => field > 0 ? field : field = Probe.Spacing / Probe.Size;

    private SKFont Probe => field ??= new SKFont(Typeface, 100);

    // Asked for a family that it lacks, the system answers with another.
    private static SKTypeface? Installed(string family) =>
        SKTypeface.FromFamilyName(family, SKFontStyle.Bold) is { } face && face.FamilyName.StartsWith(family) ? face : null;

    private sealed class FixedMapper(Font font) : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => font.Typeface;
    }

    /// <summary>Takes a character that a font lacks from the game's other fonts before it asks the system.</summary>
    private sealed class KnownFontsFirst(ICharacterMatcher system) : ICharacterMatcher
    {
        public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
            Known.Find(font => font._families.Length > 0 && font.Probe.ContainsGlyph(character))?.Typeface
            ?? system.MatchCharacter(familyName, weight, width, slant, bcp47, character);
    }
}
