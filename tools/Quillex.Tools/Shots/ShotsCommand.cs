/*
 * Reads the folder, language and window size, then hands one Studio to each chosen shot set in
 * turn. The sets share that Studio, so its picture count and problems add up over the run. Bad
 * arguments end in a UsageException before any game starts, and any noted problem makes the
 * command return false.
 */
using Quillex.Catalogue;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Shots;

/// <summary>Renders a PNG of every screen, panel and mode.</summary>
public sealed class ShotsCommand : ICommand
{
    public string Name => "shots";

    public string Usage => "DIR [--language German] [--size 1280x720] [--only SET]: a PNG of every screen, panel and mode";

    public bool Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Value(0) ?? throw new UsageException("Name a folder for the pictures.")).FullName;
        if (!Enum.TryParse<LanguageType>(arguments.Option("language") ?? "English", ignoreCase: true, out var language))
            throw new UsageException($"The languages are {string.Join(", ", Enum.GetNames<LanguageType>())}.");

        var studio = new Studio(folder, language, ReadSize(arguments.Option("size") ?? "1280x720"));
        var only = arguments.Option("only") ?? "";
        // Matches the start of the class name in any case, so "--only video" runs VideoShots.
        foreach (var set in Implementations.Of<IShotSet>().Where(set => set.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)))
        {
            try
            {
                set.Take(studio);
            }
            catch (PlayException fault)
            {
                // A PlayException costs only the rest of its own set; pictures already saved stay,
                // and the next set still runs.
                studio.Problems.Add($"{set.GetType().Name}: {fault.Message}");
            }
        }

        foreach (var problem in studio.Problems)
            Console.WriteLine(problem);
        Console.WriteLine($"shots: {studio.Count} pictures in {folder}, {studio.Problems.Count} problems");
        return studio.Problems.Count == 0;
    }

    /// <summary>
    /// Takes exactly two positive whole numbers around a lower-case x: "1280x720" gives (1280,
    /// 720), while "1280", "0x720" and "1x2x3" are refused.
    /// </summary>
    private static (int, int) ReadSize(string text) =>
        text.Split('x') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height) && width > 0 && height > 0
            ? (width, height)
            : throw new UsageException($"\"{text}\" is not a size such as 1280x720.");
}
