using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Levels.Solvers;

/// <summary>Solves the drills: the queens, the walk over every square, and setting up the pieces.</summary>
public static class DrillSolver
{
    private const int PatienceForTours = 200_000;

    private static readonly Diagram Arranged = Diagram.Parse("8/8/8/8/8/8/PPPPPPPP/RNBQKBNR");

    /// <summary>Free cells for as many queens as the board is wide, none seeing another; null when there are none.</summary>
    public static IReadOnlyList<Cell>? Queens(string placement)
    {
        var board = Diagram.Parse(placement);
        return Place([]);

        List<Cell>? Place(List<Cell> queens) => queens.Count == board.Size ? queens : Enumerable.Range(0, board.Size)
            .Select(x => new Cell(x, queens.Count))
            .Where(cell => board.IsFree(cell) && queens.All(queen => queen.X != cell.X && Math.Abs(queen.X - cell.X) != cell.Y - queen.Y))
            .Select(cell => Place([.. queens, cell]))
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>A walk of the lone piece over every square, each left square turning to water; null when none is found.</summary>
    public static IReadOnlyList<Move>? Tour(string placement)
    {
        var start = Diagram.Parse(placement);
        var patience = PatienceForTours;
        return Walk(start, []);

        // Going first to the square with the fewest ways on finds a tour with hardly any turning back.
        List<Move>? Walk(Diagram board, List<Move> moves) => moves.Count == board.Cells.Length - 1 ? moves : board.Drags(Side.White)
            .TakeWhile(_ => patience-- > 0)
            .Select(move => (Move: move, After: board.Play(move).With(move.From, Symbols.Water)))
            .OrderBy(step => step.After.Drags(Side.White).Count)
            .Select(step => Walk(step.After, [.. moves, step.Move]))
            .FirstOrDefault(found => found is not null);
    }

    /// <summary>The drags that set up White's army, where a drop on a piece swaps the two; null without the full army.</summary>
    public static IReadOnlyList<Move>? Arrange(string placement)
    {
        var board = Diagram.Parse(placement);
        if (!board.Cells.Order().SequenceEqual(Arranged.Cells.Order()))
            return null;

        var moves = new List<Move>();
        foreach (var home in Arranged.Pieces(Side.White))
        {
            var wanted = Arranged[home];
            if (board[home] == wanted)
                continue;
            var from = board.Where(symbol => symbol == wanted).First(cell => Arranged[cell] != wanted);
            moves.Add(new(from, home));
            board = board.With(from, board[home]).With(home, wanted);
        }

        return moves;
    }
}
