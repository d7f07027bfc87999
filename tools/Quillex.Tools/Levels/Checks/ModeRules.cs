using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using static Quillex.Tools.Levels.Checks.ModeFamily;

namespace Quillex.Tools.Levels.Checks;

/// <summary>What one mode needs of its packages and positions.</summary>
public sealed record ModeRules(string Name, ModeFamily Family)
{
    private const int MostStages = 10;
    private const int MostInRun = 25;
    private const string Treats = "cdysolauvw";

    public static IReadOnlyList<ModeRules> All { get; } =
    [
        Run(new("ArrangePieces", Arrange)),
        new("ArrangePiecesNoTimer", Arrange),
        new("BoardSetup", Editor) { MostPositions = 1 },
        new("CaptureChess", CaptureGame) { MostPositions = 1, Takes = Symbols.BlackPieces },
        Script("CheckAllPieces") with { DemoHasBlackMoves = false },
        new("CollectPoints", Route) { Takes = Symbols.BlackPieces },
        Run(new("Coordinates", EmptyBoard) { Size = Diagram.FullSize }) with { MostPositions = 1 },
        Run(Hunt("DarkMaze", Goal.ReachCups, "c")),
        Hunt("DefeatTheDragon", Goal.AttackTheDragon, "D"),
        Hunt("EatAll", Goal.TakeEverything, Treats + "mhe") with { Roamers = "he" },
        // The kind that breeds here does so on every move, as fast as it can be caught, so it is not allowed.
        Hunt("EatAll2", Goal.TakeEverything, "mh") with { Roamers = "h", FewestPositions = MostStages, MostPositions = MostInRun },
        Run(Hunt("EatAllBalloon", Goal.TakeEverything, "uvw")),
        Run(Hunt("EatAllBonus", Goal.TakeEverything, Treats)),
        Run(Hunt("EatAllCandy", Goal.TakeEverything, Treats + Symbols.Trap)),
        Run(Hunt("EatAllSpace", Goal.TakeEverything, "igjm") with { Roamers = "igj" }),
        Run(new("FillUpSpaces", Tour)) with { MostPositions = 1 },
        Run(new("FindTheTraces", Traces)),
        Hunt("HitAllTargets", Goal.HitTargets, "t"),
        Run(Hunt("HitAllTargetsBonus", Goal.HitTargets, "t")),
        Hunt("Maze", Goal.ReachCups, "c"),
        new("MemoryGame", EmptyBoard) { MostPositions = 1, Size = 4 },
        new("PlayChess", ChessGame) { MostPositions = 1, Size = Diagram.FullSize, Takes = Symbols.BlackPieces },
        Run(Script("PuzzleBlitz")),
        Run(Script("PuzzleBlitzComputerStart") with { BlackStarts = true }),
        Run(Script("PuzzleBlitzThreat") with { DemoHasBlackMoves = false }),
        Script("Puzzles"),
        Script("PuzzlesComputerStart") with { BlackStarts = true },
        Script("PuzzlesFast"),
        Run(new("QueenPuzzle", Queens)) with { MostPositions = 1 },
        Run(Hunt("Snake", Goal.TakeEverything, "a") with { Roamers = "a" }) with { MostPositions = 1 },
        Run(Hunt("SpecialAgent", Goal.SafeKingRoute, "cdqrbnp")),
    ];

    /// <summary>The mode is played for a score, and so can be a bonus package.</summary>
    public bool IsRun { get; private init; }

    /// <summary>A run against a clock; the walk over the board is a run that has none.</summary>
    public bool HasClock => IsRun && Family != Tour;

    public int FewestPositions { get; private init; } = 1;

    public int MostPositions { get; private init; } = MostStages;

    /// <summary>The only board size the mode can use, if it is particular.</summary>
    public int? Size { get; private init; }

    /// <summary>The Black symbols that the mode knows what to do with.</summary>
    public string Takes { get; private init; } = "";

    /// <summary>Those of them that can turn up on any square.</summary>
    public string Roamers { get; private init; } = "";

    public bool BlackStarts { get; private init; }

    public bool DemoHasBlackMoves { get; private init; }

    private Goal? FixedGoal { get; init; }

    /// <exception cref="FormatException">No mode has that name.</exception>
    public static ModeRules Named(string name) =>
        All.FirstOrDefault(mode => mode.Name == name) ?? throw new FormatException($"there is no mode \"{name}\"");

    /// <summary>The goal of a position of the <see cref="Route"/> family.</summary>
    public Goal GoalOf(WorldFile.Position position) =>
        FixedGoal ?? Goal.CollectPoints(Diagram.Parse(position.Placement), position.NumPoints);

    private static ModeRules Run(ModeRules mode) => mode with { IsRun = true, MostPositions = MostInRun };

    private static ModeRules Script(string name) =>
        new(name, Puzzle) { Takes = Symbols.BlackPieces, DemoHasBlackMoves = true, MostPositions = MostInRun };

    private static ModeRules Hunt(string name, Goal goal, string takes) => new(name, Route) { FixedGoal = goal, Takes = takes };
}
