using System.Globalization;

namespace Quillex.Runtime.Text;

/// <summary>Cuts a text where a reader would: never inside a letter with its marks, nor inside a joined picture sign.</summary>
internal static class Graphemes
{
    /// <summary>Every index that a caret can stand at, from 0 to the text's length.</summary>
    public static int[] Boundaries(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    public static int Before(string text, int index) => Boundaries(text).LastOrDefault(boundary => boundary < index);

    public static int After(string text, int index) =>
        Boundaries(text).FirstOrDefault(boundary => boundary > index, text.Length);

    /// <summary>The longest beginning of at most this length.</summary>
    public static string Truncate(string text, int length) => text[..Before(text, length + 1)];
}
