using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Levels.Solvers;

/// <summary>
/// Weighs moves by the points they win or lose, as a child is taught to count. The engine cannot serve here:
/// it needs a full board with two kings, and its scores mix in things that a beginner does not see.
/// </summary>
public static class Material
{
    private const int Mate = 1000;
    private const int LookAhead = 3;
    private const int LongestExchange = 8;

    /// <summary>The points the mover is up, or down, once the captures that follow are over.</summary>
    public static int Outcome(this Diagram board, Move move) => Weigh(board, move, depth: 0, -Mate, Mate);

    /// <summary>As <see cref="Outcome"/>, but with another move for each side first.</summary>
    public static int Prospect(this Diagram board, Move move) => Weigh(board, move, LookAhead - 1, -Mate, Mate);

    /// <summary>Whether the move wins at least so many points against the best defence.</summary>
    public static bool Wins(this Diagram board, Move move, int points) => Weigh(board, move, LookAhead, points - 1, points) >= points;

    /// <summary>The points a side could win by capturing or promoting if it were its turn.</summary>
    public static int Threat(this Diagram board, Side side) => Search(board, side, 0, -Mate, Mate) - Balance(board, side);

    public static int Balance(Diagram board, Side side)
    {
        var balance = 0;
        foreach (var symbol in board.Cells)
        {
            if (symbol is not (Symbols.Empty or 'K' or 'k'))
                balance += Symbols.SideOf(symbol) == side ? Symbols.Worth(symbol) : -Symbols.Worth(symbol);
        }

        return balance;
    }

    private static int Weigh(Diagram board, Move move, int depth, int least, int most)
    {
        if (!board.IsLegal(move))
            return -Mate;
        var side = Symbols.SideOf(board[move.From]);
        var before = Balance(board, side);
        return -Search(board.Play(move), side.Opponent(), depth, -(before + most), -(before + least)) - before;
    }

    private static int Search(Diagram board, Side side, int depth, int alpha, int beta)
    {
        if (depth < -LongestExchange)
            return Balance(board, side);

        var inCheck = board.IsInCheck(side);
        var exchanging = depth <= 0 && !inCheck;
        // Without a king there is no duty to move.
        var best = exchanging || board.King(side) is null ? Balance(board, side) : int.MinValue;
        if (exchanging && best >= beta)
            return best;

        var moves = board.Candidates(side).Where(move => !exchanging || board.IsCapture(move) || move.Promotion == 'Q');
        if (!exchanging && board.King(side) is null)
            best = -Search(board, side.Opponent(), depth - 1, -beta, -alpha);
        foreach (var move in moves.OrderByDescending(move => Symbols.Worth(board.Taken(move))).Where(board.IsLegal))
        {
            if (best >= beta)
                break;
            best = Math.Max(best, -Search(board.Play(move), side.Opponent(), depth - 1, -beta, -Math.Max(alpha, best)));
        }

        return best > int.MinValue ? best : inCheck ? -Mate : 0;
    }
}
