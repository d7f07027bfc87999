namespace Frostline;

/// <summary>Counts the leaves of the tree of legal moves, to prove and to time the move generator.</summary>
public static class Perft
{
    public static long Count(Position position, int depth) =>
        depth < 1 ? 1 : Count(position, depth, Table.Create<int>(depth, Frost.MovesLimit));

    static long Count(Position position, int depth, int[][] buffers)
    {
        var moves = buffers[depth - 1];
        var count = position.LegalMoves(moves);
        if (depth == 1)
            return count;

        long leaves = 0;
        foreach (var move in moves.AsSpan(0, count))
        {
            position.Make(move);
            leaves += Count(position, depth - 1, buffers);
            position.Unmake(move);
        }
        return leaves;
    }
}
