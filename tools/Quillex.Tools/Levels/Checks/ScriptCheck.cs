/*
 * Replays a script word by word and throws at the first one that breaks a rule. Run takes an
 * optional opening move by Black, then pairs of a White move and a Black reply, and passes the
 * board on from each to the next. White's moves are held to the task and must have no rivals;
 * Black's must be close to its best. Set-up, word splitting and the idea test also serve
 * demonstrations.
 */
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using Quillex.Tools.Levels.Tasks;

namespace Quillex.Tools.Levels.Checks;

/// <summary>Checks a scripted puzzle: legal chess, true to its task, and never a good move that is called a mistake.</summary>
internal static class ScriptCheck
{
    /// <summary>A reply may be this many points worse than Black's best.</summary>
    private const int Slack = 1;

    public static void Run(Diagram board, string? script, ModeRules mode, WorldFile.Package package)
    {
        var words = new Queue<string>(Words(script));
        var task = PuzzleTasks.Named(package.Task);
        CheckSetUp(board, mode.BlackStarts ? Side.Black : Side.White);
        if (mode.BlackStarts)
            board = board.Play(ReadLegal(board, words.Dequeue(), Side.Black));

        // The package's piece binds only White's first move. For a task with a follow-up, the
        // script "w1 b1 w2" has w1 judged by the task and w2 by the follow-up.
        for (var piece = package.Piece; ; piece = null)
        {
            Demand.That(words.Count > 0, $"the script stops before the child has done \"{task.Name}\"");
            board = CheckTurn(board, words.Dequeue(), task, piece);
            if (words.TryDequeue(out var reply))
                board = CheckReply(board, reply);
            // Running out of words ends the script only if no follow-up is due; otherwise the next
            // round reports that it stops too early.
            if (words.Count == 0 && task.FollowUp is null)
                break;
            // A task without a follow-up stays in force for each further White move.
            task = task.FollowUp ?? task;
        }

        Demand.That(!board.CanMate(Side.Black), "Black can mate when the script ends");
    }

    public static string[] Words(string? script)
    {
        // Splitting a missing or empty script gives one empty word, which fails the demand, so
        // callers get at least one word and may dequeue it unasked.
        var words = (script ?? "").Split();
        Demand.That(words.All(word => word != ""), "\"moves\" must be words parted by single blanks");
        return words;
    }

    /// <summary>
    /// A side may lack a king, but a pawn may not stand where it should have promoted: row 0 for
    /// White, the bottom row for Black.
    /// </summary>
    public static void CheckSetUp(Diagram board, Side toMove)
    {
        Demand.That(board.Count('K') <= 1 && board.Count('k') <= 1, "a side has two kings");
        Demand.That(!board.IsInCheck(toMove.Opponent()), $"{toMove.Opponent()} is in check although it is {toMove}'s turn");
        Demand.That(
            board.Where(symbol => symbol is 'P' or 'p').All(pawn => pawn.Y != (board[pawn] == 'P' ? 0 : board.Size - 1)),
            "a pawn stands on its last rank");
    }

    public static void CheckIdea(Turn turn, PuzzleTask task, string? piece)
    {
        var word = turn.Board.Write(turn.Move);
        Demand.That(task.Accepts(turn) && task.Shows(turn), $"{word} does not show \"{task.Name}\"");
        Demand.That(piece is null || piece == $"{turn.Mover}", $"{word} is not a move of the package's piece, {piece}");
    }

    /// <summary>Black's best replies, the very best first.</summary>
    public static IEnumerable<Move> SensibleReplies(Diagram board)
    {
        var replies = board.LegalMoves(Side.Black).Select(move => (Move: move, Points: board.Prospect(move))).ToList();
        // With prospects of 5, 4 and 3 and a slack of 1, the replies worth 5 and 4 stay. No legal
        // move gives an empty result.
        return replies.Where(reply => replies.All(other => other.Points <= reply.Points + Slack))
            .OrderByDescending(reply => reply.Points)
            .Select(reply => reply.Move);
    }

    private static Diagram CheckTurn(Diagram board, string word, PuzzleTask task, string? piece)
    {
        var turn = new Turn(board, ReadLegal(board, word, Side.White));
        CheckIdea(turn, task, piece);
        var rivals = task.Rivals(turn).Select(rival => board.Write(rival.Move)).ToList();
        Demand.That(rivals.Count == 0, $"{word} is not the only answer: {string.Join(", ", rivals)} would count as a mistake");
        // This looks at every en passant move on the board, not just the scripted one, so a single
        // illegal capture rejects the turn.
        Demand.That(
            !Turn.All(board).Any(other => board.IsEnPassant(other.Move) && !other.IsLegal),
            "the guide offers an en passant capture that is not legal");
        return turn.After;
    }

    private static Diagram CheckReply(Diagram board, string word)
    {
        if (word == Notation.Pass)
        {
            Demand.That(board.King(Side.Black) is null, "Black may pass only when it has no king");
            return board;
        }

        var reply = ReadLegal(board, word, Side.Black);
        var sensible = SensibleReplies(board).ToList();
        // The reply has proved legal by now, so Black has a move and the first entry exists.
        Demand.That(sensible.Contains(reply), $"{word} is a poor reply; {board.Write(sensible[0])} is better");
        return board.Play(reply);
    }

    private static Move ReadLegal(Diagram board, string word, Side side)
    {
        var move = board.Read(word, side);
        Demand.That(board.LegalMoves(side).Contains(move), $"{word} is not legal");
        return move;
    }
}
