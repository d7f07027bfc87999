using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Tools.Driving;
using Quillex.Tools.Levels.Checks;
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;

namespace Quillex.Tools.Playing;

/// <summary>
/// Makes the child's next move in whatever stage is open, as a player who knows the answer would: scripts are
/// followed as written, and everything else is solved by search on the board as it stands.
/// </summary>
public sealed partial class StagePlayer(GameDriver driver)
{
    private readonly List<string> _faults = [];
    private readonly Queue<Move> _plan = [];
    private string _planFor = "";

    /// <summary>What the game did differently from what the level data says.</summary>
    public IReadOnlyList<string> Faults => _faults;

    private static string ModeName => GameState.CurrentGameModeName;

    private static Level Position => Files.GetLevel(GameState.CurrentLevel, -1, -1);

    /// <summary>Plays one move, or one tap, of the open stage; false when there is nothing to do just now.</summary>
    public bool Act()
    {
        var rules = ModeRules.Named(ModeName);
        var tapsOnly = rules.Family is ModeFamily.Traces or ModeFamily.Queens || ModeName == "MemoryGame";
        if (!tapsOnly && !Game.AcceptsInput)
            return false;

        return rules.Family switch
        {
            ModeFamily.Puzzle => Drag(ScriptedMove()),
            ModeFamily.Route when Board.movingObjects.Count > 0 && ModeName == "EatAllBalloon" => Drag(TowardsBalloon()),
            ModeFamily.Route => Drag(RouteMove(rules)),
            ModeFamily.Arrange => Drag(Planned(() => DrillSolver.Arrange(LiveBoard.Read().Placement))),
            ModeFamily.Tour => Drag(Planned(() => DrillSolver.Tour(LiveBoard.Read().Placement), (board, move) => board.Play(move).With(move.From, Symbols.Water))),
            ModeFamily.Queens => PlaceQueen(),
            ModeFamily.Traces => ChooseTraces(),
            ModeFamily.CaptureGame => Drag(CaptureMove()),
            ModeFamily.ChessGame => Drag(ChessMove()),
            ModeFamily.EmptyBoard when ModeName == "MemoryGame" => TurnCards(),
            ModeFamily.EmptyBoard => Drag(KnightMove()),
            _ => false,
        };
    }

    /// <summary>Forgets the plan, for a new stage.</summary>
    public void Forget()
    {
        _plan.Clear();
        _planFor = "";
    }

    private bool Drag(Move? move)
    {
        if (move is not { } drag)
            return false;

        var piece = Board.GetPiece(drag.From.X, drag.From.Y);
        driver.Drag(LiveBoard.Square(drag.From), LiveBoard.Square(drag.To));
        if (piece is not null)
            driver.WaitUntil(() => !piece.IsAnimated, "the piece to land");
        if (drag.Promotion is { } letter)
        {
            var kind = Piece.GetPieceFromChar(char.ToLowerInvariant(letter));
            // Only a push to the last row asks; the wait is short, since a capture that promotes may not.
            driver.Host.RunUntil(() => driver.Reachable(kind) is not null, 3);
            if (driver.Reachable(kind) is { } choice)
                driver.Tap(choice);
        }

        return true;
    }

    /// <summary>The next move of a plan made for the board as it stands, made anew whenever the board is not as planned.</summary>
    private Move? Planned(Func<IReadOnlyList<Move>?> plan, Func<Diagram, Move, Diagram>? after = null)
    {
        var board = LiveBoard.Read();
        if (_planFor != board.Cells || _plan.Count == 0)
        {
            _plan.Clear();
            foreach (var move in plan() ?? [])
                _plan.Enqueue(move);
        }

        if (!_plan.TryDequeue(out var next))
            return null;

        _planFor = (after?.Invoke(board, next) ?? board.Play(next)).Cells;
        return next;
    }

    private void Report(string fault)
    {
        if (!_faults.Contains(fault))
            _faults.Add(fault);
    }
}
