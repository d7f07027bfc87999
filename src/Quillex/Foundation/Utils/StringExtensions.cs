/*
 * Converts case by invariant rules, whatever the culture; null passes through Capitalize and
 * becomes an empty string in ToSnakeCase.
 */
using System.Text;

namespace Quillex.Foundation.Utils;

/// <summary>Changes of letter case.</summary>
public static class StringExtensions
{
    public static string? Capitalize(this string? text) => string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>"Level Start" and "levelStart" both become "level_start".</summary>
    public static string ToSnakeCase(this string? input)
    {
        var snake = new StringBuilder();
        foreach (var character in input.AsSpan().Trim())
        {
            var isBlank = char.IsWhiteSpace(character);
            // The pattern fails on an empty builder and after an underscore, so none leads or
            // doubles: in "Level Start" the blank adds one and the S adds no second.
            if ((isBlank || char.IsUpper(character)) && snake is [.., not '_'])
                snake.Append('_');
            if (!isBlank)
                snake.Append(char.ToLowerInvariant(character));
        }

        return snake.ToString();
    }
}
