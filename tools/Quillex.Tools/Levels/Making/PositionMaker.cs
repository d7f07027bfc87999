/*
 * Makes positions by trial: Make parses a draft once, then throws it until an attempt passes each
 * filter or the patience runs out. Attempt builds a candidate in the way of the mode's family, and
 * PositionCheck judges it by the same rules as a finished position. The caller must add each
 * result to the package before asking for the next, since the likeness test and the choice of
 * walker read the package's positions. The set of fingerprints is shared between makers and
 * locked; the dice are not.
 */
using Quillex.Tools.Levels.Checks;
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using Quillex.Tools.Levels.Tasks;

namespace Quillex.Tools.Levels.Making;

/// <summary>Throws a draft onto the board again and again until a clean, new position of the package comes up.</summary>
/// <param name="taken">The fingerprints of all positions so far; those made here are added.</param>
public sealed class PositionMaker(WorldFile.Package package, string modeName, ISet<string> taken, Random random)
{
    private const int Patience = 2_000_000;

    private readonly ModeRules _mode = ModeRules.Named(modeName);

    /// <exception cref="FormatException">The draft cannot be read, or gives no such position.</exception>
    public WorldFile.Position Make(string draftText)
    {
        var draft = Draft.Parse(draftText);
        for (var attempt = 0; attempt < Patience; attempt++)
        {
            // Claim comes last because it records the fingerprint for good; a candidate turned
            // down after it would block its own board from then on. The cheap comparison with the
            // package runs before the full check.
            if (Attempt(draft) is { } position
                && !package.Positions.Any(other => IsTooAlike(other, position))
                && PositionCheck.Fault(package, position) is null
                && PositionCheck.Fingerprint(position) is { } fingerprint
                && Claim(fingerprint))
                return position;
        }

        throw new FormatException($"the draft \"{draftText}\" gave no clean position");
    }

    // Makers of other packages may be at work on the same set.
    private bool Claim(string fingerprint)
    {
        // Add tests and records in one step under the lock, so two makers that find the same board
        // cannot both keep it.
        lock (taken)
            return taken.Add(fingerprint);
    }

    /// <summary>
    /// Bishops of one side must stand on squares of different colour: (0, 0) and (2, 4) both give 0
    /// and fail. On a full-size board with a black king, neither side may have two pawns in a
    /// column.
    /// </summary>
    private static bool LooksNatural(Diagram board) =>
        "Bb".All(bishop => AreAllDifferent(board.Where(symbol => symbol == bishop).Select(cell => (cell.X + cell.Y) % 2)))
        && (board.Size < Diagram.FullSize || board.Count('k') == 0
            || "Pp".All(pawn => AreAllDifferent(board.Where(symbol => symbol == pawn).Select(cell => cell.X))));

    private static bool AreAllDifferent(IEnumerable<int> values) => values.CountBy(value => value).All(count => count.Value == 1);

    /// <summary>
    /// Puzzles with the same script feel like repeats even on different boards, except for scripts
    /// that begin with "0".
    /// </summary>
    private bool IsTooAlike(WorldFile.Position old, WorldFile.Position made) =>
        _mode.Family == ModeFamily.Puzzle && old.Moves == made.Moves && !made.Moves!.StartsWith('0');

    private WorldFile.Position? Attempt(Draft draft)
    {
        if (_mode.Family == ModeFamily.Traces)
            return Traces(draft);
        // No room and an unnatural look both give null, which costs one attempt and leads to a new
        // throw.
        if (draft.Scatter(random) is not { } board || !LooksNatural(board))
            return null;

        return _mode.Family switch
        {
            ModeFamily.Puzzle => Puzzle(board, draft),
            ModeFamily.Route => Route(board, draft),
            ModeFamily.Arrange => new(_mode.Name, board.Placement),
            _ => throw new FormatException($"positions of {_mode.Name} are written by hand"),
        };
    }

    private WorldFile.Position? Puzzle(Diagram board, Draft draft)
    {
        var writer = new ScriptWriter(PuzzleTasks.Named(package.Task), package.Piece, random);
        // The draft's number of moves counts only when White starts, and is 1 if left out.
        var script = _mode.BlackStarts ? writer.BlackStarts(board) : writer.WhiteStarts(board, draft.Moves ?? 1);
        return script is null ? null : new(_mode.Name, board.Placement, script);
    }

    private WorldFile.Position? Route(Diagram board, Draft draft)
    {
        // Asking for the points of everything but the pawns rewards the child who knows what is worth taking.
        var points = _mode.Name == "CollectPoints" ? board.Cells.Where("qrbn".Contains).Sum(Symbols.Worth) : 0;
        var position = new WorldFile.Position(_mode.Name, board.Placement, NumPoints: points);
        var goal = _mode.GoalOf(position);
        if (HasTreatInDanger(board, goal))
            return null;
        // No search is needed here without a wanted length; the later check still makes sure that
        // the position can be won.
        if (draft.Moves is not { } moves)
            return position;

        var finder = new RouteFinder(goal);
        var isMaze = (goal == Goal.ReachCups || goal == Goal.SafeKingRoute || goal == Goal.AttackTheDragon)
            && moves > 1 && board.Count('N') == 0;
        var open = board.Without(symbol => Symbols.IsObstacle(symbol) || Symbols.BlackPieces.Contains(symbol));
        // In a maze the obstacles and Black pieces must cost the child something. For a draft of 4
        // moves the shortest route has to be 4, and 3 must be enough once they are lifted off.
        // Boards with a White knight are exempt.
        return finder.Shortest(position.Placement, moves)?.Count == moves
            && (!isMaze || finder.Shortest(open.Placement, moves - 1) is not null)
                ? position
                : null;
    }

    /// <summary>
    /// A treat is anything Black's that is neither a piece nor a trap. It is in danger in the row
    /// of a trap and, on a safe king route, on a square that Black attacks.
    /// </summary>
    private static bool HasTreatInDanger(Diagram board, Goal goal) => board
        .Where(symbol => Symbols.SideOf(symbol) == Side.Black && !Symbols.IsPiece(symbol) && symbol != Symbols.Trap)
        .Any(treat => (goal == Goal.SafeKingRoute && board.IsAttacked(treat, Side.Black))
            || board.Where(symbol => symbol == Symbols.Trap).Any(trap => trap.Y == treat.Y));

    private WorldFile.Position? Traces(Draft draft)
    {
        var candidates = draft.Things.ToCharArray();
        // Picking before the shuffle makes the answers take turns: with four letters and five
        // positions in the package, 5 % 4 = 1 gives the second letter. The shuffle then hides it
        // among the candidates.
        var walker = candidates[package.Positions.Count % candidates.Length];
        random.Shuffle(candidates);
        List<Cell> traces = [new(random.Next(Diagram.FullSize), random.Next(Footprints.Rows))];
        // The starting square is a trace too, so the default of 2 moves leaves 3 traces.
        while (traces.Count < (draft.Moves ?? 2) + 1)
        {
            var steps = Diagram.Blank(Diagram.FullSize).With(traces[^1], walker).Drags(Side.White);
            if (steps.Count == 0 || traces[^1].Y == 1 && walker == 'P')
                return null;
            traces.Add(steps[random.Next(steps.Count)].To);
        }

        // Nothing here rules out a square visited twice or a second candidate that fits;
        // PositionCheck rejects those, and Make tries again.
        return new(_mode.Name, new Footprints(traces, new(candidates)).ToString(), $"{walker}");
    }
}
