using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillex.Runtime.Text;

/// <summary>
/// What a text's letters say about how it is drawn: which font each stretch takes, and which way the text runs.
/// A font asked for letters it lacks spaces the borrowed ones out evenly, so each stretch goes to a font that has them.
/// </summary>
internal static partial class Scripts
{
    // Around a range of numbers such as "6-12", so that an Arabic sentence does not turn it into "12-6".
    private const char LeftToRightIsolate = '\u2066', PopIsolate = '\u2069';

    private const int PictureMark = 0xFE0F, Joiner = 0x200D, Keycap = 0x20E3;

    /// <summary>
    /// The stretches of the text with the font of each: picture signs go to the pictures' font, letters the label's
    /// font lacks to the first font that has them, and spaces, digits and signs keep to the letters before them, or
    /// else to those after.
    /// </summary>
    public static IEnumerable<(string Text, Font Font)> Runs(string text, Font font)
    {
        var runes = text.EnumerateRunes().ToList();
        var fonts = runes.Select((rune, i) => IsPicture(runes, i) && Font.Pictures.Draws(rune.Value) ? Font.Pictures
            : Rune.IsLetter(rune) ? font.Draws(rune.Value) ? font : Font.Drawing(rune.Value) ?? font
            : null).ToArray();
        for (var i = 0; i < fonts.Length; i++)
            fonts[i] ??= Neighbour(fonts, i, -1, runes[i]) ?? Neighbour(fonts, i, 1, runes[i]) ?? (font.Draws(runes[i].Value) ? font : Font.Drawing(runes[i].Value) ?? font);

        var run = new StringBuilder();
        for (var i = 0; i < runes.Count; i++)
        {
            run.Append(runes[i].ToString());
            if (i == runes.Count - 1 || fonts[i + 1] != fonts[i])
            {
                yield return (run.ToString(), fonts[i]!);
                run.Clear();
            }
        }
    }

    /// <summary>
    /// Whether the text reads from right to left: as the interface does, unless all of its letters are of the other
    /// direction, as a server's English sentence on a Hebrew screen, or a Hebrew name on an English one.
    /// </summary>
    public static bool IsRightToLeft(string text, bool interfaceIsRightToLeft)
    {
        var (right, left) = (false, false);
        foreach (var rune in text.EnumerateRunes().Where(Rune.IsLetter))
            (right, left) = IsRightToLeftLetter(rune) ? (true, left) : (right, true);
        return interfaceIsRightToLeft ? right || !left : right && !left;
    }

    /// <summary>Keeps each range of numbers such as "6-12" in its own order inside a right-to-left text.</summary>
    public static string IsolateNumbers(string text) =>
        NumberRange().Replace(text, range => $"{LeftToRightIsolate}{range.Value}{PopIsolate}");

    /// <summary>Marks that only steer the direction; they have no letter of their own.</summary>
    public static bool IsInvisible(int codePoint) =>
        codePoint is LeftToRightIsolate or PopIsolate || Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.Format;

    /// <summary>
    /// Whether this character is, or belongs to, a picture sign: a face, an animal or another pictograph, a sign
    /// followed by the mark that asks for its picture, or a joiner, mark or tag that goes on with the picture before it.
    /// </summary>
    public static bool IsPicture(IReadOnlyList<Rune> runes, int index)
    {
        var point = runes[index].Value;
        if (point is >= 0x1F000 and < 0x1FB00 || index + 1 < runes.Count && runes[index + 1].Value == PictureMark)
            return true;
        return point is PictureMark or Joiner or Keycap or (>= 0xE0020 and < 0xE0080) && index > 0 && IsPicture(runes, index - 1);
    }

    // The picture font lends nothing to the spaces and signs beside it, which keep to the letters' font.
    private static Font? Neighbour(Font?[] fonts, int index, int step, Rune rune)
    {
        for (var i = index + step; i >= 0 && i < fonts.Length; i += step)
        {
            if (fonts[i] is { } found && found != Font.Pictures)
                return found.Draws(rune.Value) || IsInvisible(rune.Value) ? found : null;
        }

        return null;
    }

    private static bool IsRightToLeftLetter(Rune rune) => rune.Value is >= 0x0590 and < 0x0900 or >= 0xFB1D and < 0xFE00 or >= 0xFE70 and < 0xFF00
        or >= 0x10800 and < 0x10FFF or >= 0x1E800 and < 0x1EFFF;

    [GeneratedRegex(@"\p{Nd}+(?:[-+\u2010-\u2013]\p{Nd}+)+")]
    private static partial Regex NumberRange();
}
