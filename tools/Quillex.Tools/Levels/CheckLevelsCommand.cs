/*
 * Runs a LevelCheck over the folder named by the first argument, or the repository's own content,
 * prints its faults before the totals, and succeeds only if there are none.
 */
using Quillex.Tools.Levels.Checks;

namespace Quillex.Tools.Levels;

/// <summary>Checks the level data and lists what is wrong with it.</summary>
public sealed class CheckLevelsCommand : ICommand
{
    public string Name => "check-levels";

    public string Usage => "[CONTENT]: checks every position, demonstration and title in the content folder";

    public bool Run(Arguments arguments)
    {
        var content = arguments.Value(0) ?? Repository.Content;
        // LevelCheck opens both of these outside its own fault handling, so a missing one would
        // end in an exception, not a listed fault.
        if (!Directory.Exists(Path.Combine(content, "worlds")) || !File.Exists(Path.Combine(content, "translations.tsv")))
            throw new UsageException($"{content} is not a content folder.");

        var check = new LevelCheck(content);
        foreach (var fault in check.Faults)
            Console.WriteLine(fault);
        Console.WriteLine(
            $"{check.Packages} packages, {check.Positions} positions ({check.DifferentPositions} different ones outside the " +
            $"debug world), {check.Faults.Count} faults");
        return check.Faults.Count == 0;
    }
}
