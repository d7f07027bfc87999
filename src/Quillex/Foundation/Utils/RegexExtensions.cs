/*
 * Counts matches from zero and expands the replacement, group references included, only at the
 * given index; an index with no match leaves the text unchanged.
 */
using System.Text.RegularExpressions;

namespace Quillex.Foundation.Utils;

/// <summary>Replaces a single match.</summary>
public static class RegexExtensions
{
    public static string ReplaceNthOccurence(this Regex regex, string input, string replacement, int occurenceIndex)
    {
        var index = -1;
        return regex.Replace(input, match => ++index == occurenceIndex ? match.Result(replacement) : match.Value);
    }
}
