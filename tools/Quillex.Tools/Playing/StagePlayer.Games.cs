using Frostline;
using Quillex.Foundation;
using Quillex.Modes.WholeGames;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using Move = Quillex.Tools.Levels.Model.Move;

namespace Quillex.Tools.Playing;

// Scripts, and the games against the computer.
public sealed partial class StagePlayer
{
    /// <summary>Deep enough to win the endgames and to beat the handicapped opponents, quick enough for a test run.</summary>
    private const int ThinkingDepth = 9;

    /// <summary>
    /// The search stops after this many positions rather than after a time, so that a busy machine plays the same
    /// games as an idle one.
    /// </summary>
    private const long ThinkingNodes = 1_000_000;

    private readonly Frost _engine = new();

    /// <summary>The script's word for the child's turn, read on the board as it stands and held against what the game expects.</summary>
    private Move? ScriptedMove()
    {
        var word = Position.MoveAt(Game.numMove);
        var expected = new Move(new(Game.moveFrom.X, Game.moveFrom.Y), new(Game.moveTo.X, Game.moveTo.Y),
            Game.isPromotion ? word.TrimEnd('+', '#')[^1] : null);
        var board = LiveBoard.Read();
        try
        {
            var meant = board.Read(word.Replace("+", "").Replace("#", ""), Side.White);
            if (meant.From != expected.From || meant.To != expected.To)
                Report($"position {GameState.CurrentLevel}: \"{word}\" means {meant.From.Name(board.Size)}{meant.To.Name(board.Size)}, " +
                    $"but the game expects {expected.From.Name(board.Size)}{expected.To.Name(board.Size)}");
            return meant with { Promotion = expected.Promotion };
        }
        catch (FormatException)
        {
            // Boards without kings are outside the model's rules, and there the game's own reading stands.
            return expected;
        }
    }

    /// <summary>Takes the most it can keep, and otherwise makes the move that looks best a few moves on.</summary>
    private static Move? CaptureMove()
    {
        var board = LiveBoard.Read();
        var moves = board.Drags(Side.White).Where(move => move.Promotion is null or 'Q').ToList();
        return moves.Count == 0 ? null : moves.MaxBy(move => board.Outcome(move) * 4 + board.Prospect(move));
    }

    /// <summary>The engine's own best move at full strength, searched apart from the opponent's engine.</summary>
    private Move? ChessMove()
    {
        if (PlayChess.Instance is null || !PlayChess.CanStepTimeline || PlayChess.LegalMoves.Count == 0)
            return null;

        var position = new Frostline.Position(Universal.GetPosition());
        var (output, depth, handicap, time, nodes) =
            (Restrictions.Output, Restrictions.Depth, Restrictions.Handicap, Restrictions.MoveTime, Restrictions.Nodes);
        (Restrictions.Output, Restrictions.Depth, Restrictions.Handicap, Restrictions.MoveTime, Restrictions.Nodes) =
            (OutputType.None, ThinkingDepth, 1, int.MaxValue, ThinkingNodes);
        try
        {
            var text = Stringify.Move(_engine.GetMove(position));
            var from = Frostline.Position.SquareAt(text[..2]);
            var to = Frostline.Position.SquareAt(text[2..4]);
            return new Move(new(from % 8, from / 8), new(to % 8, to / 8), text.Length > 4 ? char.ToUpperInvariant(text[4]) : null);
        }
        finally
        {
            (Restrictions.Output, Restrictions.Depth, Restrictions.Handicap, Restrictions.MoveTime, Restrictions.Nodes) =
                (output, depth, handicap, time, nodes);
        }
    }

    /// <summary>A shortest knight's way to the square that the drill names, one jump a turn.</summary>
    private static Move? KnightMove()
    {
        if (GameState.CurrentGameMode is not Quillex.Modes.Drills.Coordinates drill || Board.PiecesOf("White") is not [var knight])
            return null;

        var target = new Cell(drill.Target.X, drill.Target.Y);
        var finder = new RouteFinder(Goal.StandOn(target));
        return finder.Shortest(LiveBoard.Read().Placement) is [var first, ..] ? first : null;
    }
}
