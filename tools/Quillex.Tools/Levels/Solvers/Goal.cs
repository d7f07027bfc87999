using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Levels.Solvers;

/// <summary>What a free-moving mode asks of the child, and what a move does to the board there.</summary>
/// <param name="Left">How much is still to do; the position is won at 0.</param>
/// <param name="TakesOneAtATime">Whether each move does at most one of it, which lets the search cut corners.</param>
public sealed record Goal(Func<Diagram, int> Left, bool TakesOneAtATime = false)
{
    /// <summary>Sliding traps are not on the grid: they neither block nor count. Monsters are taken to stand still.</summary>
    public static Goal TakeEverything { get; } = new(board => board.Cells.Count(IsPrey), TakesOneAtATime: true)
    {
        Start = board => board.Without(symbol => symbol == Symbols.Trap),
    };

    public static Goal ReachCups { get; } = new(board => board.Count(Symbols.Cup), TakesOneAtATime: true);

    public static Goal HitTargets { get; } = new(board => board.Count(Symbols.Target)) { AfterMove = RemoveAttackedTargets };

    public static Goal SafeKingRoute { get; } =
        new(board => board.Count(Symbols.Cup) + board.Count(Symbols.Diamond), TakesOneAtATime: true)
        {
            Allows = ChessRules.IsLegal,
        };

    public static Goal AttackTheDragon { get; } =
        new(board => board.Find(Symbols.Dragon) is { } dragon && !board.IsAttacked(dragon, Side.White) ? 1 : 0)
        {
            Allows = (_, move) => move.Promotion is null or 'Q',
        };

    public Func<Diagram, Diagram> Start { get; private init; } = board => board;

    public Func<Diagram, Move, bool> Allows { get; private init; } = (_, _) => true;

    public Func<Diagram, Diagram> AfterMove { get; private init; } = board => board;

    public static Goal StandOn(Cell cell) => new(board => Symbols.IsPiece(board[cell]) ? 0 : 1);

    /// <summary>Collect so many points, counted from the given board. This mode offers no promotion.</summary>
    public static Goal CollectPoints(Diagram start, int points)
    {
        var spare = BlackWorth(start) - points;
        return new(board => Math.Max(0, BlackWorth(board) - spare)) { Allows = (_, move) => move.Promotion is null };
    }

    private static bool IsPrey(char symbol) => Symbols.SideOf(symbol) == Side.Black;

    private static int BlackWorth(Diagram board) => board.Cells.Where(IsPrey).Sum(Symbols.Worth);

    private static Diagram RemoveAttackedTargets(Diagram board) => board.Where(symbol => symbol == Symbols.Target)
        .Where(target => board.IsAttacked(target, Side.White))
        .Aggregate(board, (rest, target) => rest.With(target, Symbols.Empty));
}
