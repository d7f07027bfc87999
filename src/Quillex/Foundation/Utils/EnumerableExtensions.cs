
namespace Quillex.Foundation.Utils;

/// <summary>Counting, picking and shuffling. (The first match or a default is the standard library's FirstOrDefault.)</summary>
public static class EnumerableExtensions
{
    private static Random Rand => Chance.Source;

    public static IEnumerable<(int Index, T Item)> Enumerate<T>(this IEnumerable<T> source) => source.Index();

    /// <summary>One element of a list that is not empty.</summary>
    public static T Random<T>(this IReadOnlyList<T> list) => list[Chance.Range(0, list.Count)];

    /// <summary>Shuffles in place, and returns the same list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rand.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
