/*
 * Extends an ordered dictionary with chained adding and a readable text for logs.
 */
using System.Collections;

namespace Quillex.Foundation.Analytics;

/// <summary>The named values of an event, in the order they were added.</summary>
public sealed class PropertyBag : OrderedDictionary<string, object?>
{
    public PropertyBag AddProperty(string name, object? value)
    {
        // A name already present keeps its position and gets the new value.
        this[name] = value;
        return this;
    }

    public override string ToString() => $"{{{string.Join(", ", this.Select(entry => $"{entry.Key}: {Describe(entry.Value)}"))}}}";

    /// <summary>
    /// Texts and bags are enumerable too, so they are excluded to print whole.
    /// </summary>
    private static string? Describe(object? value) => value is IEnumerable list and not (string or PropertyBag)
        ? $"[{string.Join(", ", list.Cast<object?>())}]"
        : value?.ToString();
}
