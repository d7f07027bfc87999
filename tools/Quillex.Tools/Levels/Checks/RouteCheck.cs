/*
 * Searches the play open to White from the starting board and throws a FormatException with the
 * first reason to reject it. Run tests the start and the oddities of particular goals before it
 * turns to RouteFinder for a win and for a way into a dead end. Boards with roaming symbols then
 * get a further search for each square where these could be met.
 */
using Quillex.Tools.Levels.Model;
using Quillex.Tools.Levels.Solvers;

namespace Quillex.Tools.Levels.Checks;

/// <summary>Checks a position in which the child moves freely: it can be won, and no play makes it unwinnable.</summary>
internal static class RouteCheck
{
    public static void Run(Diagram board, WorldFile.Position position, ModeRules mode)
    {
        var goal = mode.GoalOf(position);
        var finder = new RouteFinder(goal);
        Demand.That(goal.Left(goal.Start(board)) > 0, "there is nothing left to do at the start");
        Demand.That(goal.AfterMove(board).Cells == board.Cells, "a target is attacked before the first move");
        CheckOddities(board, goal);
        Demand.That(finder.Any(position.Placement) is not null, "it cannot be won");
        // A win existing is not enough: one line of play that spoils it rejects the position, and
        // the message lists its drags so that it can be replayed.
        if (finder.ToDeadEnd(position.Placement) is { } blunder)
        {
            var drags = blunder.Select(move => $"{move.From.Name(board.Size)}-{move.To.Name(board.Size)}{move.Promotion}");
            throw new FormatException($"it can no longer be won after {string.Join(" ", drags)}");
        }

        if (board.Cells.Any(mode.Roamers.Contains))
            CheckNoHidingPlace(board);
    }

    private static void CheckOddities(Diagram board, Goal goal)
    {
        var pieces = board.Pieces(Side.White).ToList();
        Demand.That(
            !board.Where(symbol => symbol == Symbols.Trap).Any(trap => pieces.Any(piece => piece.Y == trap.Y)),
            "a piece starts in the lane of a sliding trap");
        if (goal == Goal.AttackTheDragon)
        {
            Demand.That(board.Count(Symbols.Dragon) == 1, "there must be one dragon");
            // Two White rooks, for example, shrink to one under DistinctBy, and the counts no
            // longer agree.
            Demand.That(pieces.DistinctBy(piece => board[piece]).Count() == pieces.Count, "the dragon allows one piece of a kind");
        }

        if (goal == Goal.SafeKingRoute)
        {
            Demand.That(pieces is [var king] && board[king] == 'K', "the king must be White's only piece");
            Demand.That(!board.IsInCheck(Side.White), "the king starts in check");
        }
    }

    /// <summary>
    /// Everything Black is lifted off first, so only obstacles and White's pieces shape the routes.
    /// Each square then empty needs a route from White's starting placement.
    /// </summary>
    private static void CheckNoHidingPlace(Diagram board)
    {
        var cleared = board.Without(symbol => Symbols.SideOf(symbol) == Side.Black);
        foreach (var cell in cleared.Where(symbol => symbol == Symbols.Empty))
        {
            var route = new RouteFinder(Goal.StandOn(cell)).Shortest(cleared.Placement);
            Demand.That(route is not null, $"what wanders to {cell.Name(board.Size)} cannot be caught there");
        }
    }
}
