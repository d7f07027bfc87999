using System.Collections.Immutable;
using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Levels.Solvers;

/// <summary>Finds the drags that reach a <see cref="Goal"/>; every answer is null when there is no way.</summary>
public sealed class RouteFinder(Goal goal)
{
    /// <summary>A way with the fewest moves. With several pieces on a full board, <see cref="Any"/> is much quicker.</summary>
    public IReadOnlyList<Move>? Shortest(string placement, int mostMoves = int.MaxValue) =>
        Search(Start(placement), leftAtEnd: 0, mostMoves)?.Moves;

    /// <summary>The shortest way to the next catch: the plan to follow, move by move, while monsters walk about.</summary>
    public IReadOnlyList<Move>? ToNextCatch(string placement) => NextCatch(Start(placement))?.Moves;

    /// <summary>Some winning way, found by always heading for the nearest catch.</summary>
    public IReadOnlyList<Move>? Any(string placement)
    {
        var board = Start(placement);
        if (HasPawn(board))
            return Shortest(placement);

        var moves = new List<Move>();
        while (goal.Left(board) > 0)
        {
            if (NextCatch(board) is not { } leg)
                return null;
            moves.AddRange(leg.Moves);
            board = leg.Board;
        }

        return moves;
    }

    /// <summary>The fewest drags after which a position that could be won no longer can.</summary>
    public IReadOnlyList<Move>? ToDeadEnd(string placement)
    {
        var start = new Route(Start(placement), []);
        var seen = new HashSet<string> { start.Board.Cells };
        var open = new Queue<Route>([start]);
        while (open.TryDequeue(out var route))
        {
            if (Any(route.Board.Placement) is null)
                return route.Moves;

            // Every move but a pawn's can be taken back, so once the pawns are gone a win stays a win.
            if (goal.Left(route.Board) == 0 || !HasPawn(route.Board))
                continue;
            foreach (var next in Steps(route).Where(next => seen.Add(next.Board.Cells)))
                open.Enqueue(next);
        }

        return null;
    }

    private static bool HasPawn(Diagram board) => board.Count('P') > 0;

    private Diagram Start(string placement) => goal.Start(Diagram.Parse(placement));

    private Route? NextCatch(Diagram board) => Search(board, goal.Left(board) - 1, int.MaxValue);

    private IEnumerable<Route> Steps(Route route) => route.Board.Drags(Side.White)
        .Where(move => goal.Allows(route.Board, move))
        .Select(move => new Route(goal.AfterMove(route.Board.Play(move)), route.Moves.Add(move)));

    private Route? Search(Diagram start, int leftAtEnd, int mostMoves)
    {
        var fewestMoves = new Dictionary<string, int> { [start.Cells] = 0 };
        var open = new PriorityQueue<Route, (int AtBest, int Left)>([(new(start, []), (0, goal.Left(start)))]);
        while (open.TryDequeue(out var route, out var rank))
        {
            if (rank.Left <= leftAtEnd)
                return route;

            foreach (var next in Steps(route))
            {
                var left = goal.Left(next.Board);
                var atBest = next.Moves.Count + Math.Clamp(left - leftAtEnd, 0, goal.TakesOneAtATime ? int.MaxValue : 1);
                if (atBest > mostMoves || fewestMoves.GetValueOrDefault(next.Board.Cells, int.MaxValue) <= next.Moves.Count)
                    continue;
                fewestMoves[next.Board.Cells] = next.Moves.Count;
                open.Enqueue(next, (atBest, left));
            }
        }

        return null;
    }

    private sealed record Route(Diagram Board, ImmutableList<Move> Moves);
}
