/*
 * Reads the limits of a search in two passes over the same words. TryApply first checks that each
 * known limit has a number after it, and only then resets Restrictions and runs the setters in
 * Limits, so a refused command leaves the earlier restrictions standing.
 */
namespace Frostline;

/// <summary>Turns the words of a "go" command into <see cref="Restrictions"/>.</summary>
static class SearchLimits
{
    /// <summary>
    /// Setters look the arrays up when they run, which matters because Reset replaces them.
    /// Saturating turns 3000000000 into int.MaxValue instead of wrapping to a negative limit.
    /// </summary>
    static readonly Dictionary<string, (bool UsesClocks, Action<long> Set)> Limits = new()
    {
        ["depth"] = (false, value => Restrictions.Depth = int.CreateSaturating(value)),
        ["nodes"] = (false, value => Restrictions.Nodes = value),
        ["movetime"] = (false, value => Restrictions.MoveTime = int.CreateSaturating(value)),
        ["wtime"] = (true, value => Restrictions.TimeControl[Colour.White] = int.CreateSaturating(value)),
        ["btime"] = (true, value => Restrictions.TimeControl[Colour.Black] = int.CreateSaturating(value)),
        ["winc"] = (true, value => Restrictions.TimeIncrement[Colour.White] = int.CreateSaturating(value)),
        ["binc"] = (true, value => Restrictions.TimeIncrement[Colour.Black] = int.CreateSaturating(value)),
    };

    /// <summary>Replaces the restrictions, unless a limit lacks its number: then it names that limit and sets nothing.</summary>
    public static bool TryApply(string[] words, out string? badLimit)
    {
        badLimit = words.Where((word, index) => Limits.ContainsKey(word) && !HasNumberAfter(words, index)).FirstOrDefault();
        if (badLimit is not null)
            return false;

        Restrictions.Reset();
        for (var index = 0; index < words.Length; index++)
        {
            if (!Limits.TryGetValue(words[index], out var limit))
                continue;
            limit.Set(long.Parse(words[index + 1]));
            // The last limit given decides: "movetime 500 wtime 60000" ends with clocks in use.
            Restrictions.UseTimeControls = limit.UsesClocks;
        }
        return true;
    }

    static bool HasNumberAfter(string[] words, int index) => index + 1 < words.Length && long.TryParse(words[index + 1], out _);
}
