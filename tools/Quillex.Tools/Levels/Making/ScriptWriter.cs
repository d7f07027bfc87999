using Quillex.Tools.Levels.Checks;
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;
using Quillex.Tools.Levels.Tasks;

namespace Quillex.Tools.Levels.Making;

/// <summary>Looks for a clean puzzle of one task in a scattered board, and writes its script.</summary>
internal sealed class ScriptWriter(PuzzleTask task, string? piece, Random random)
{
    public string? WhiteStarts(Diagram board, int turns)
    {
        if (board.IsInCheck(Side.Black) || board.IsInCheck(Side.White) != task.StartsInCheck || HasPinnedPiece(board))
            return null;

        var turn = Turn.All(board).FirstOrDefault(turn => (piece is null || turn.Mover == piece[0]) && Fits(turn, task));
        if (turn is null || !task.Prefers(turn) || task.Rivals(turn).Any())
            return null;

        var rest = task.FollowUp is { } followUp ? ReplyAndFinish(turn, followUp)
            : task.EndsWithReply ? Recapture(turn)
            : turns > 1 ? Then(Notation.Pass, WhiteStarts(turn.After, turns - 1))
            : "";
        return Then(board.Write(turn.Move), rest);
    }

    /// <summary>Black's move must be what brings the puzzle about, or the child would learn to pay it no attention.</summary>
    public string? BlackStarts(Diagram board)
    {
        var moves = board.LegalMoves(Side.Black).ToList();
        if (moves.Count == 0 || board.IsInCheck(Side.White) || board.IsInCheck(Side.Black))
            return null;

        var move = moves[random.Next(moves.Count)];
        return WhiteStarts(board.Play(move), turns: 1) is { } rest
            && (!board.IsCapture(move) || rest.Split()[0].Contains('x' + move.To.Name(board.Size)))
            && board.Threat(Side.Black) == 0
            && !Turn.All(board).Any(turn => Fits(turn, task))
                ? Then(board.Write(move), rest)
                : null;
    }

    private static bool Fits(Turn turn, PuzzleTask wanted) =>
        turn.Move.Promotion is null or 'Q' && wanted.Shows(turn) && wanted.Accepts(turn) && turn.IsLegal;

    private static string? Then(string word, string? rest) => rest is null ? null : $"{word} {rest}".TrimEnd();

    private static string? Recapture(Turn turn) => ScriptCheck.SensibleReplies(turn.After)
        .Where(reply => reply.To == turn.Move.To)
        .Select(reply => turn.After.Write(reply))
        .FirstOrDefault();

    private static string? ReplyAndFinish(Turn turn, PuzzleTask followUp)
    {
        var replies = ScriptCheck.SensibleReplies(turn.After).ToList();
        foreach (var reply in replies.Where(reply => !IsDistraction(turn, reply)))
        {
            var board = turn.After.Play(reply);
            if (Turn.All(board).FirstOrDefault(last => Fits(last, followUp)) is { } finish
                && !followUp.Rivals(finish).Any()
                && (finish.IsMate || finish.Move.From == turn.Move.To || finish.Move.To == reply.To || !turn.IsCheck
                    || Motifs.IsDiscoveredAttack(turn)))
                return Then(turn.After.Write(reply), board.Write(finish.Move));
        }

        return null;
    }

    // A piece thrown away elsewhere, or a spite check, may be as good as anything, but it hides the idea.
    private static bool IsDistraction(Turn turn, Move reply) => reply.To != turn.Move.To
        && (turn.After.IsCapture(reply) || reply.Promotion is not null || turn.After.Play(reply).IsInCheck(Side.White));

    // Children meet pins late; until then a piece that lights squares but may not move would only puzzle them.
    private bool HasPinnedPiece(Diagram board) =>
        !task.StartsInCheck && board.King(Side.White) is not null && Turn.All(board).Any(turn => turn.Mover != 'K' && !turn.IsLegal);
}
