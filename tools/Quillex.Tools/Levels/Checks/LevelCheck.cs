/*
 * Reads the translations, the table of worlds and each world file, and collects what is wrong as
 * lines of text. All the work happens in the constructor, so the faults and counts are complete
 * once it returns. It loads the texts and the table first, because the check of each world looks
 * things up in both. Single rules are written as demands, whose first failure becomes one fault,
 * and checking then goes on with the next title, package or position.
 */
using System.Text.Json;

namespace Quillex.Tools.Levels.Checks;

/// <summary>Checks a whole content folder: every position and demonstration, the titles, and the table of worlds.</summary>
public sealed class LevelCheck
{
    /// <summary>The worlds from here on are for developers, and may repeat the children's positions.</summary>
    public const int DebugWorld = 13;

    private const int Languages = 14;

    private readonly List<string> _faults = [];
    /// <summary>
    /// Maps a position's fingerprint to the place where it first appeared, across all the checked
    /// worlds, so that a repeat can name its forerunner.
    /// </summary>
    private readonly Dictionary<string, string> _firstSeen = [];
    private readonly ILookup<string, string[]> _texts;
    private readonly List<WorldFile.Setup> _table;

    public LevelCheck(string content)
    {
        // The first cell of a row is its key and the rest are its texts. A lookup accepts
        // duplicate keys, which Title can then report.
        _texts = File.ReadLines(Path.Combine(content, "translations.tsv"))
            .Select(line => line.Split('\t'))
            .ToLookup(cells => cells[0], cells => cells[1..]);
        // An unreadable table becomes an empty one: its fault is recorded, the count below is
        // compared with 0, and no world is checked.
        _table = Read("tables/worlds.json", () => WorldFile.ReadTable(content)) ?? [];
        var files = Directory.GetFiles(Path.Combine(content, "worlds"), "*.json").Length;
        Expect(files == _table.Count, "tables/worlds.json", $"it lists {_table.Count} worlds, but there are {files} world files");
        for (var index = 0; index < _table.Count; index++)
        {
            var place = $"world {index} ({Path.GetFileName(WorldFile.PathOf(content, index))})";
            if (Read(place, () => WorldFile.Read(content, index)) is { } world)
                CheckWorld(world, index, place);
        }
    }

    /// <summary>One line for each fault, beginning with its world, package and position, all counted from 0.</summary>
    public IReadOnlyList<string> Faults => _faults;

    public int Packages { get; private set; }

    public int Positions { get; private set; }

    /// <summary>The positions that a child can meet, not counting empty boards.</summary>
    public int DifferentPositions => _firstSeen.Count;

    private T? Read<T>(string place, Func<T> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Report(place, error is JsonException { LineNumber: { } line } ? $"line {line + 1}: {error.Message}" : error.Message);
            return null;
        }
    }

    private void CheckWorld(WorldFile world, int index, string place)
    {
        // The index is in range because the constructor loops over this same table.
        var setups = _table[index].GameLevels;
        var count = world.Levels.Count;
        Expect(setups.Count == count, place, $"it has {count} packages, but tables/worlds.json lists {setups.Count}");
        Expect(world.Instructions.Count == count, place, $"it has {count} packages, but {world.Instructions.Count} instructions");
        Report(place, Demand.FaultOf(() => Title($"level{index}courses")));
        foreach (var (number, package) in world.Levels.Index())
        {
            var packagePlace = $"{place}, package {number} \"{package.Name}\"";
            Packages++;
            // Title and contents are checked in separate calls, so a fault in one does not hide a
            // fault in the other.
            Report(packagePlace, Demand.FaultOf(() => CheckTitle(package, $"level{index}-{number}")));
            Report(packagePlace, Demand.FaultOf(() => CheckPackage(package, setups, number)));
            // CheckShown reads the first position, so an empty package must not get there;
            // CheckPackage has already reported it. A missing instruction was reported by the
            // count above.
            if (package.Positions.Count > 0 && world.Instructions.ElementAtOrDefault(number) is { } demo)
            {
                Report($"{packagePlace}, demonstration", PositionCheck.DemoFault(package, demo));
                if (index < DebugWorld)
                    Report(packagePlace, Demand.FaultOf(() => CheckShown(package, demo)));
            }
            CheckPositions(package, packagePlace, mayRepeat: index >= DebugWorld);
        }
    }

    /// <summary>A clock starts when the demonstration ends, so a timed package must show its task first.</summary>
    private static void CheckShown(WorldFile.Package package, WorldFile.Position demo) =>
        Demand.That(demo.Moves != "" || !ModeRules.Named(package.Positions[0].Mode).HasClock,
            "its clock would start on a task that no demonstration has shown");

    /// <summary>
    /// Stops at the first demand that fails, so a package with several faults shows the next one
    /// only after the first is mended.
    /// </summary>
    private void CheckPackage(WorldFile.Package package, List<WorldFile.PackageSetup> setups, int number)
    {
        Demand.That(package.Positions.Count > 0, "it has no positions");
        var mode = ModeRules.Named(package.Positions[0].Mode);
        Demand.That(package.Positions.All(position => position.Mode == mode.Name), "its positions must share one mode");
        Demand.That(
            package.Positions.Count >= mode.FewestPositions && package.Positions.Count <= mode.MostPositions,
            $"{mode.Name} plays {mode.FewestPositions} to {mode.MostPositions} positions, not {package.Positions.Count}");
        // A package without a setup was already reported as a difference in counts by CheckWorld.
        if (setups.ElementAtOrDefault(number) is not { } setup)
            return;

        Demand.That(
            setup.BoardColorConfig is null || _table.Any(world => world.Id == setup.BoardColorConfig),
            $"it borrows the colours of \"{setup.BoardColorConfig}\", which is no world's id");
        if (!setup.IsBonus)
            return;

        Demand.That(mode.IsRun, $"a bonus package is played for a score, which {mode.Name} is not");
        // With ordinary, bonus, ordinary, package 1 fails because package 2 after it is no bonus.
        Demand.That(setups.Skip(number).All(later => later.IsBonus), "bonus packages must stand last");
        // An index outside the list gives null, which fails the pattern just as a bonus package
        // does.
        Demand.That(
            setups.ElementAtOrDefault(setup.UnlocksOnLevel) is { IsBonus: false },
            "\"unlocksOnLevel\" must name an ordinary package of its world");
    }

    private void CheckPositions(WorldFile.Package package, string place, bool mayRepeat)
    {
        // Positions are checked in parallel, so PositionCheck.Fault must not change shared state.
        // AsOrdered keeps each result at its position's number, and the counting and reporting
        // below run one at a time.
        var faults = package.Positions.AsParallel().AsOrdered().Select(position => PositionCheck.Fault(package, position));
        foreach (var (number, fault) in faults.ToList().Index())
        {
            var positionPlace = $"{place}, position {number}";
            Positions++;
            Report(positionPlace, fault);
            // Only faultless positions outside the debug worlds that have a fingerprint go on to
            // be recorded, and so count as different ones.
            if (fault is not null || mayRepeat || PositionCheck.Fingerprint(package.Positions[number]) is not { } fingerprint)
                continue;
            // TryAdd keeps the first place, so a third copy is also reported against the first.
            if (!_firstSeen.TryAdd(fingerprint, positionPlace))
                Report(positionPlace, $"it repeats or mirrors {_firstSeen[fingerprint]}");
        }
    }

    // Titles are filed by number, so a package that was moved shows up as a name that differs from its title.
    private void CheckTitle(WorldFile.Package package, string key) =>
        Demand.That(Title(key) == package.Name, $"its English title {key} reads \"{Title(key)}\"");

    private string Title(string key)
    {
        // A missing key yields an empty group, so absent and duplicate rows both fail here, before
        // Single could throw.
        Demand.That(_texts[key].Count() == 1, $"translations.tsv needs exactly one row {key}");
        var texts = _texts[key].Single();
        Demand.That(texts.Count(text => text.Trim() != "") == Languages, $"{key} needs a text in each of the {Languages} languages");
        return texts[0];
    }

    private void Expect(bool holds, string place, string otherwise) => Report(place, holds ? null : otherwise);

    private void Report(string place, string? fault)
    {
        if (fault is not null)
            _faults.Add($"{place}: {fault}");
    }
}
