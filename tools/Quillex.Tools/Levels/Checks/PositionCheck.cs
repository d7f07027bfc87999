/*
 * Turns the rules of a mode into demands that throw at the first breach, which the two public
 * fault methods hand back as text, with null meaning no fault. A position goes through the demands
 * shared by the modes and then through those of its mode family; scripts and free play are passed
 * on to ScriptCheck and RouteCheck. Demonstrations take a shorter path that replays their moves on
 * a small board. Fingerprint stands apart: level making uses it to tell whether a position is
 * already taken. No state is kept between calls.
 */
using System.Text.RegularExpressions;
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using Quillex.Tools.Levels.Tasks;

namespace Quillex.Tools.Levels.Checks;

/// <summary>Judges one position, or one demonstration, by the rules of its mode.</summary>
public static partial class PositionCheck
{
    private const int DemoSize = 4;
    private const int WeakestCaptureOpponent = 10;

    /// <summary>The first thing wrong with the position, or null.</summary>
    public static string? Fault(WorldFile.Package package, WorldFile.Position position) =>
        Demand.FaultOf(() => Check(package, position));

    /// <summary>
    /// The mode comes from the package's first position, so a demonstration with moves can be
    /// judged only in a package that has a position.
    /// </summary>
    public static string? DemoFault(WorldFile.Package package, WorldFile.Position demo) =>
        Demand.FaultOf(() => CheckDemo(package, demo));

    /// <summary>A text that a position shares with its copies and its mirror image; null for an empty board.</summary>
    public static string? Fingerprint(WorldFile.Position position)
    {
        // Traces are written in the notation of Footprints, which is not a board diagram, so the
        // text serves as it is and mirror images count as different.
        if (ModeRules.Named(position.Mode).Family == ModeFamily.Traces)
            return position.Placement;

        var board = Diagram.Parse(position.Placement);
        // Taking the ordinally smaller of the two placements gives a board and its mirror image
        // the same text, whichever of them comes first.
        var placement = new[] { board.Placement, board.Mirrored.Placement }.Min(StringComparer.Ordinal);
        // The difficulty is part of the text, so one board at two difficulties counts as two
        // positions. A board without White pieces gives null, even if other things stand on it.
        return board.Pieces(Side.White).Any() ? $"{placement} {position.Difficulty}" : null;
    }

    private static void Check(WorldFile.Package package, WorldFile.Position position)
    {
        var mode = ModeRules.Named(position.Mode);
        Demand.That(position.Time >= 0, "\"time\" is negative");
        // This must come before the diagram is parsed, because the placement of this family holds
        // footprints.
        if (mode.Family == ModeFamily.Traces)
        {
            CheckTraces(Footprints.Parse(position.Placement), position.Moves);
            return;
        }

        var board = Diagram.Parse(position.Placement);
        // A mode without a size of its own compares the board with itself and so accepts any size.
        Demand.That(board.Size == (mode.Size ?? board.Size), $"{mode.Name} needs a board of size {mode.Size}");
        // Except also drops repeats: two queens on a board whose mode takes only "c" are reported
        // as a single "q".
        var strangers = string.Concat(board.Cells.Where(symbol => Symbols.SideOf(symbol) == Side.Black).Except(mode.Takes));
        Demand.That(strangers == "" || mode.Family == ModeFamily.Editor, $"{mode.Name} has no use for \"{strangers}\"");
        CheckBoard(board, package, position, mode);
    }

    private static void CheckBoard(Diagram board, WorldFile.Package package, WorldFile.Position position, ModeRules mode)
    {
        var objects = board.Cells.Length - board.Count(Symbols.Empty);
        // A family without a case, such as Editor, has passed once the shared demands are met.
        switch (mode.Family)
        {
            case ModeFamily.Puzzle:
                ScriptCheck.Run(board, position.Moves, mode, package);
                break;
            case ModeFamily.Route:
                RouteCheck.Run(board, position, mode);
                break;
            case ModeFamily.Arrange:
                var drags = DrillSolver.Arrange(position.Placement);
                Demand.That(drags is not null, "it must hold White's sixteen pieces on a full board, and nothing else");
                // Null and an empty list differ here: null means the board does not qualify, an
                // empty list that no drag is needed.
                Demand.That(drags.Count > 0, "the pieces are in their places already");
                break;
            case ModeFamily.Queens:
                Demand.That(objects == 0 && DrillSolver.Queens(position.Placement) is not null, "it must be an empty board of 4 or more");
                break;
            case ModeFamily.Tour:
                Demand.That(objects == 1 && DrillSolver.Tour(position.Placement) is not null, "no lone piece can visit every square");
                break;
            case ModeFamily.EmptyBoard:
                Demand.That(objects == 0, "the board must be empty");
                break;
            case ModeFamily.CaptureGame:
                CheckGame(board);
                Demand.That(position.Difficulty is >= 1 and <= WeakestCaptureOpponent, "\"difficulty\" goes from 1 to 10");
                break;
            case ModeFamily.ChessGame:
                CheckGame(board);
                CheckEngineStart(board, position);
                break;
        }
    }

    private static void CheckGame(Diagram board)
    {
        Demand.That(!board.Cells.Any(Symbols.IsObstacle), "a game is played with pieces only");
        Demand.That(board.Pieces(Side.Black).Any() && board.LegalMoves(Side.White).Any(), "the game is over before it begins");
    }

    private static void CheckEngineStart(Diagram board, WorldFile.Position position)
    {
        ScriptCheck.CheckSetUp(board, Side.White);
        Demand.That(board.Count('K') == 1 && board.Count('k') == 1, "each side needs its king");
        Demand.That(position.Difficulty >= 1, "\"difficulty\" must be 1 or more");
        var state = GameStart().Match(position.PositionAfter ?? "");
        Demand.That(position.PositionBefore == "fen" && state.Success, "it needs \"fen\" before it and \"w KQkq - 0 1\" or the like after it");
        // A lone "-" trims to nothing, so a position without castling rights skips the loop.
        foreach (var right in state.Groups["castling"].Value.Trim('-'))
        {
            var side = Symbols.SideOf(right);
            // Row 0 is Black's home row. On a board of 8, "K" asks for White's king on (4, 7) and
            // a rook on (7, 7), while "q" asks for Black's king on (4, 0) and a rook on (0, 0).
            var row = side == Side.White ? board.Size - 1 : 0;
            var corner = new Cell(Symbols.Kind(right) == 'K' ? board.Size - 1 : 0, row);
            Demand.That(
                board.King(side) == new Cell(4, row) && board[corner] == Symbols.Piece('R', side),
                $"castling right \"{right}\" needs king and rook on their home squares");
        }
    }

    private static void CheckTraces(Footprints riddle, string? answer)
    {
        Demand.That(riddle.IsOnBoard, $"traces lie in columns 0 to 7 and rows 0 to {Footprints.Rows - 1}");
        Demand.That(riddle.Traces.Count >= 2 && riddle.Traces.CountBy(cell => cell).All(visits => visits.Value == 1),
            "it needs two or more traces, each on a square of its own");
        Demand.That(
            riddle.Candidates.Length is >= 2 and <= Footprints.MostCandidates && riddle.Candidates.All(Symbols.IsPiece),
            $"it needs 2 to {Footprints.MostCandidates} piece letters as candidates");
        var fitting = string.Concat(riddle.Fitting);
        // The answer must be the one candidate that fits. With none or two fitting, the length
        // test fails whatever the answer says, and a missing answer never equals the letter.
        Demand.That(fitting.Length == 1 && fitting.Equals(answer, StringComparison.OrdinalIgnoreCase),
            $"the answer is \"{answer}\", but the traces fit \"{fitting}\"");
    }

    private static void CheckDemo(WorldFile.Package package, WorldFile.Position demo)
    {
        Demand.That(demo.Moves is not null, "write \"moves\": \"\" where there is nothing to show");
        // An empty script is a deliberate "nothing to show", so neither the mode nor the board is
        // looked at.
        if (demo.Moves == "")
            return;

        var mode = ModeRules.Named(package.Positions[0].Mode);
        var board = Diagram.Parse(demo.Placement);
        Demand.That(board.Size == DemoSize, $"its board must be {DemoSize} by {DemoSize}");
        // The game lets Black open a demonstration only in the untimed mode.
        var side = mode is { BlackStarts: true, IsRun: false } ? Side.Black : Side.White;
        // Only puzzles have an idea to show; for the other families the null task turns that test
        // off.
        var task = mode.Family == ModeFamily.Puzzle ? PuzzleTasks.Named(package.Task) : null;
        ScriptCheck.CheckSetUp(board, side);
        foreach (var word in ScriptCheck.Words(demo.Moves))
        {
            var move = board.Read(word, side);
            Demand.That(board.IsLegal(move), $"{word} is not legal");
            // Just White's first move has to show the task. Clearing the task afterwards leaves
            // later moves free, and an opening move by Black does not use it up.
            if (side == Side.White && task is not null)
            {
                ScriptCheck.CheckIdea(new(board, move), task, package.Piece);
                task = null;
            }

            board = board.Play(move);
            // Without Black moves the same side goes on moving, so each word is read as another
            // White move.
            side = mode.DemoHasBlackMoves ? side.Opponent() : side;
        }
    }

    /// <summary>
    /// The lookahead refuses an empty castling field, which four optional letters would otherwise
    /// let through. The letters must keep the order KQkq, so "Kq" matches and "qK" does not.
    /// </summary>
    [GeneratedRegex(@"^w (?<castling>-|(?=\S)K?Q?k?q?) - 0 1$")]
    private static partial Regex GameStart();
}
