using System.Text.Json;
using Quillex.Tools.Levels.Checks;
using Quillex.Tools.Levels.Making;

namespace Quillex.Tools.Levels;

/// <summary>Fills packages up to the count of their recipes. It never changes a position that is there.</summary>
/// <remarks>
/// The packages of a world are made side by side, and the world is saved after every position, so that one slow recipe
/// neither holds the others up nor loses what they found when the run is stopped.
/// </remarks>
public sealed class MakeLevelsCommand : ICommand
{
    public string Name => "make-levels";

    public string Usage => "[CONTENT] [--world N] [--package N] [--seed N] [--print]: fills packages up from their recipes, or prints what it would add";

    public bool Run(Arguments arguments)
    {
        var content = arguments.Value(0) ?? Repository.Content;
        var worlds = ReadWorlds(content);
        var taken = worlds.SelectMany(world => world.Levels).SelectMany(Fingerprints).ToHashSet();
        var (made, failed) = (0, 0);
        foreach (var (index, world) in worlds.Index().Where(world => arguments.Number("world", world.Index) == world.Index))
        {
            var chosen = world.Levels.Index().Where(package => arguments.Number("package", package.Index) == package.Index);
            Parallel.ForEach(chosen, entry =>
            {
                var (number, package) = entry;
                // Each package has its own dice, so that a change to one recipe leaves the others' positions as they were.
                var random = new Random((arguments.Number("seed", 1) * 100 + index) * 100 + number);
                var place = $"world {index}, package {number} \"{package.Name}\"";
                var fault = Demand.FaultOf(() => FillUp(package, taken, random, position =>
                {
                    lock (world)
                    {
                        package.Positions.Add(position);
                        made++;
                        Console.WriteLine($"{place}: {WorldFile.Line(position)}");
                        if (!arguments.Has("print"))
                            world.Write(content, index);
                    }
                }));
                if (fault is not null)
                {
                    lock (world)
                    {
                        Console.WriteLine($"{place}: {fault}");
                        failed++;
                    }
                }
            });
        }

        Console.WriteLine($"{made} positions made, {failed} packages left short");
        return failed == 0;
    }

    private static List<WorldFile> ReadWorlds(string content)
    {
        try
        {
            return [.. WorldFile.ReadTable(content).Select((_, index) => WorldFile.Read(content, index))];
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            throw new UsageException($"The worlds cannot be read; check-levels tells where. {error.Message}");
        }
    }

    private static IEnumerable<string> Fingerprints(WorldFile.Package package) => package.Positions
        .Where(position => Demand.FaultOf(() => PositionCheck.Fingerprint(position)) is null)
        .Select(PositionCheck.Fingerprint)
        .OfType<string>();

    private static void FillUp(WorldFile.Package package, ISet<string> taken, Random random, Action<WorldFile.Position> keep)
    {
        if (package.Recipe is not { } recipe)
            return;

        Demand.That(recipe.Drafts.Count > 0, "its recipe has no drafts");
        var maker = new PositionMaker(package, recipe.Mode, taken, random);
        var barren = new HashSet<string>();
        for (var slot = package.Positions.Count; slot < recipe.Count; slot++)
        {
            // The game takes the length of a run from its first position.
            keep(Make(maker, recipe.Drafts.Skip(slot * recipe.Drafts.Count / recipe.Count), barren) with { Time = slot == 0 ? recipe.Time : 0 });
        }
    }

    // A draft that gives nothing more hands its slot on to the harder ones after it, rather than leave the package short.
    private static WorldFile.Position Make(PositionMaker maker, IEnumerable<string> drafts, HashSet<string> barren)
    {
        FormatException? fault = null;
        foreach (var draft in drafts.Where(draft => !barren.Contains(draft)))
        {
            try
            {
                return maker.Make(draft);
            }
            catch (FormatException error)
            {
                fault = error;
                barren.Add(draft);
            }
        }

        throw fault ?? new FormatException("every draft of its recipe has run dry");
    }
}
