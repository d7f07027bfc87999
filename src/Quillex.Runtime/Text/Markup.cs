/*
 * Cuts rich text at its tags into stretches, each with the colour and link in force there. Spans
 * walks the matches of Tag in order, keeping open colours on a stack but only one link, as links
 * do not nest. Anything Tag does not match stays in the text.
 */
using System.Text.RegularExpressions;

namespace Quillex.Runtime.Text;

/// <summary>Reads the two tags of rich text: &lt;color=…&gt; and &lt;link="…"&gt;.</summary>
internal static partial class Markup
{
    public static IEnumerable<(string Text, Color Color, TextLink? Link)> Spans(string text, Color color)
    {
        // The label's colour stays at the bottom, so a stray closing tag changes nothing.
        var colors = new Stack<Color>([color]);
        TextLink? link = null;
        var (start, links) = (0, 0);
        foreach (Match tag in Tag().Matches(text))
        {
            yield return (text[start..tag.Index], colors.Peek(), link);
            start = tag.Index + tag.Length;

            // Only opening tags capture a value. An unknown colour pushes the current one again,
            // so that its closing tag pops no outer colour.
            var value = tag.Groups["value"];
            if (tag.Groups["name"].Value == "link")
                link = value.Success ? new TextLink(links++, value.Value) : null;
            else if (value.Success)
                colors.Push(ColorNamed(value.Value) ?? colors.Peek());
            else if (colors.Count > 1)
                colors.Pop();
        }

        yield return (text[start..], colors.Peek(), link);
    }

    private static Color? ColorNamed(string name) => Color.TryHex(name, out var color) ? color
        : System.Drawing.Color.FromName(name) is { IsKnownColor: true } known ? new Color(known.R / 255f, known.G / 255f, known.B / 255f)
        : null;

    [GeneratedRegex("""<(?<name>color|link)="?(?<value>[^">]*)"?>|</(?<name>color|link)>""")]
    private static partial Regex Tag();
}
