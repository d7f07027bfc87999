namespace Quillex.Tools.Levels.Model;

/// <summary>The laws about check, for boards of any size; a side without a king is never in check.</summary>
public static class ChessRules
{
    public static Cell? King(this Diagram board, Side side) => board.Find(Symbols.Piece('K', side));

    public static bool IsInCheck(this Diagram board, Side side) =>
        board.King(side) is { } king && board.IsAttacked(king, side.Opponent());

    public static bool IsMated(this Diagram board, Side side) => board.IsInCheck(side) && !board.LegalMoves(side).Any();

    public static bool IsStalemated(this Diagram board, Side side) =>
        board.King(side) is not null && !board.IsInCheck(side) && !board.LegalMoves(side).Any();

    public static IEnumerable<Move> LegalMoves(this Diagram board, Side side) => board.Candidates(side).Where(board.IsLegal);

    /// <summary>A side's moves before the test for check: its drags, en passant included.</summary>
    public static List<Move> Candidates(this Diagram board, Side side) => board.Drags(side);

    /// <summary>Whether a drag is also a legal move. A king and rook on their home squares count as unmoved.</summary>
    public static bool IsLegal(this Diagram board, Move move)
    {
        var side = Symbols.SideOf(board[move.From]);
        if (board.IsEnPassant(move) && Passed(board) != move.To)
            return false;
        if (board.IsCastling(move) && (board.IsInCheck(side) || !board.IsLegal(move with { To = move.From.Onward(move.From, move.To) })))
            return false;
        return !board.Play(move).IsInCheck(side);
    }

    private static Cell? Passed(Diagram board) =>
        board.LastMove is { } last && Symbols.Kind(board[last.To]) == 'P' && Math.Abs(last.To.Y - last.From.Y) == 2
            ? last.From.Onward(last.From, last.To)
            : null;
}
