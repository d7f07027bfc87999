using System.Text.Json;
using Quillex.Tools.Levels.Checks;
using Quillex.Tools.Levels.Making;

namespace Quillex.Tools.Levels;

/// <summary>Fills packages up to the count of their recipes. It never changes a position that is there.</summary>
public sealed class MakeLevelsCommand : ICommand
{
    public string Name => "make-levels";

    public string Usage => "[CONTENT] [--world N] [--seed N] [--print]: fills packages up from their recipes, or prints what it would add";

    public bool Run(Arguments arguments)
    {
        var content = arguments.Value(0) ?? Repository.Content;
        var worlds = ReadWorlds(content);
        var taken = worlds.SelectMany(world => world.Levels).SelectMany(Fingerprints).ToHashSet();
        var (made, failed) = (0, 0);
        foreach (var (index, world) in worlds.Index().Where(world => arguments.Number("world", world.Index) == world.Index))
        {
            var before = CountPositions(world);
            foreach (var (number, package) in world.Levels.Index())
            {
                // Each package has its own dice, so that a change to one recipe leaves the others' positions as they were.
                var random = new Random((arguments.Number("seed", 1) * 100 + index) * 100 + number);
                var place = $"world {index}, package {number} \"{package.Name}\"";
                if (Demand.FaultOf(() => FillUp(package, taken, random, place)) is { } fault)
                {
                    Console.WriteLine($"{place}: {fault}");
                    failed++;
                }
            }

            made += CountPositions(world) - before;
            if (CountPositions(world) > before && !arguments.Has("print"))
                world.Write(content, index);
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

    private static int CountPositions(WorldFile world) => world.Levels.Sum(package => package.Positions.Count);

    private static IEnumerable<string> Fingerprints(WorldFile.Package package) => package.Positions
        .Where(position => Demand.FaultOf(() => PositionCheck.Fingerprint(position)) is null)
        .Select(PositionCheck.Fingerprint)
        .OfType<string>();

    private static void FillUp(WorldFile.Package package, ISet<string> taken, Random random, string place)
    {
        if (package.Recipe is not { } recipe)
            return;

        Demand.That(recipe.Drafts.Count > 0, "its recipe has no drafts");
        var maker = new PositionMaker(package, recipe.Mode, taken, random);
        for (var slot = package.Positions.Count; slot < recipe.Count; slot++)
        {
            // The game takes the length of a run from its first position.
            var position = maker.Make(recipe.Drafts[slot * recipe.Drafts.Count / recipe.Count]) with { Time = slot == 0 ? recipe.Time : 0 };
            package.Positions.Add(position);
            Console.WriteLine($"{place}: {WorldFile.Line(position)}");
        }
    }
}
