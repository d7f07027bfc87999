using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Levels.Solvers;

/// <summary>Finds mates in one and two moves, for either side.</summary>
public static class Mates
{
    public static bool IsMate(this Diagram board, Move move) =>
        board.Play(move).IsMated(Symbols.SideOf(board[move.From]).Opponent()) && board.IsLegal(move);

    public static bool CanMate(this Diagram board, Side side) =>
        board.King(side.Opponent()) is not null && board.Candidates(side).Any(board.IsMate);

    /// <summary>Whether the move mates at once, or on the next move whatever the reply.</summary>
    public static bool ForcesMate(this Diagram board, Move move)
    {
        var side = Symbols.SideOf(board[move.From]);
        var after = board.Play(move);
        return board.IsLegal(move)
            && after.LegalMoves(side.Opponent()).All(reply => after.Play(reply).CanMate(side))
            && !after.IsStalemated(side.Opponent());
    }
}
