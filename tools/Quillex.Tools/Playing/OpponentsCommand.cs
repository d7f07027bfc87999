using Frostline;
using Quillex.Tools.Levels;
using Move = Frostline.Move;
using Position = Frostline.Position;

namespace Quillex.Tools.Playing;

/// <summary>
/// Measures the ladder of opponents: each plays Black, as in the game, against a beginner who only takes what is free
/// and mates in one when able, and against a stronger player who looks a few moves ahead. The beginner's points
/// (a draw counts half) must fall strictly from each opponent to the next, and the first must lose most games; a
/// few hundred games a rung keep that verdict above the noise of the beginner's random moves.
/// </summary>
public sealed class OpponentsCommand : ICommand
{
    private const int OpponentsWorld = 11;
    private const int LongestGame = 300;
    private const int StrongDepth = 3;

    private static readonly int[] Worth = [0, 0, 1, 1, 3, 3, 3, 3, 5, 5, 9, 9, 0, 0];

    public string Name => "opponents";

    public string Usage => "[--games N] [--seed N]: plays each opponent against a beginner and a stronger player, and prints the scores";

    public bool Run(Arguments arguments)
    {
        var games = arguments.Number("games", 400);
        var world = WorldFile.Read(Repository.Content, OpponentsWorld);
        var beginnerResults = new List<Result>();
        foreach (var (index, package) in world.Levels.Index())
        {
            var start = package.Positions[0];
            var fen = $"{start.Placement} {start.PositionAfter}";
            var random = new System.Random(arguments.Number("seed", 1) * 1000 + index);
            var beginner = Score(games, fen, start.Difficulty, position => Beginner(position, random));
            var strong = Score(Math.Max(1, games / 4), fen, start.Difficulty, Strong);
            beginnerResults.Add(beginner);
            Console.WriteLine($"{index} {package.Name,-14} handicap {start.Difficulty}: beginner {beginner}, {beginner.Points / games:0.000} points a game; " +
                $"stronger player {strong}");
        }

        var firstLosses = beginnerResults[0].Won;
        var notHarder = beginnerResults.Zip(beginnerResults.Skip(1)).Count(pair => pair.Second.Points >= pair.First.Points);
        Console.WriteLine($"opponents: the first loses {(double)firstLosses / games:P0} of its games to the beginner; " +
            $"{notHarder} steps of the ladder are no harder than the one before");
        return 2 * firstLosses > games && notHarder == 0;
    }

    private static Result Score(int games, string fen, int handicap, Func<Position, int> white)
    {
        var opponent = new Frost();
        var result = new Result();
        for (var game = 0; game < games; game++)
        {
            opponent.Reset();
            var position = new Position(fen);
            for (var ply = 0; ply < LongestGame && GameResult.Of(position) == GameResult.None; ply++)
                position.Make(position.SideToMove == Colour.White ? white(position) : Think(opponent, position, 1, handicap));

            result = GameResult.Of(position) switch
            {
                GameResult.WhiteWon => result with { Won = result.Won + 1 },
                GameResult.BlackWon => result with { Lost = result.Lost + 1 },
                _ => result with { Drawn = result.Drawn + 1 },
            };
        }

        return result;
    }

    /// <summary>Mates in one if it can, else takes the biggest piece that costs nothing, else moves at random.</summary>
    private static int Beginner(Position position, System.Random random)
    {
        var moves = position.LegalMoves();
        foreach (var move in moves)
        {
            position.Make(move);
            var mates = GameResult.Of(position) == GameResult.WhiteWon;
            position.Unmake(move);
            if (mates)
                return move;
        }

        var free = moves.Where(move => Move.IsCapture(move) && IsFree(position, move)).ToList();
        return free.Count > 0 ? free.MaxBy(move => Worth[Move.Capture(move)]) : moves[random.Next(moves.Count)];
    }

    private static bool IsFree(Position position, int move)
    {
        if (Worth[Move.Capture(move)] >= Worth[Move.Piece(move)] && Move.Piece(move) >> 1 != Piece.King >> 1)
            return true;

        position.Make(move);
        var guarded = position.IsAttacked(Colour.White, Move.To(move));
        position.Unmake(move);
        return !guarded;
    }

    private static readonly Frost StrongEngine = new();

    private static int Strong(Position position) => Think(StrongEngine, position, StrongDepth, 1);

    private static int Think(Frost engine, Position position, int depth, int handicap)
    {
        (Restrictions.Output, Restrictions.Depth, Restrictions.Handicap, Restrictions.MoveTime) = (OutputType.None, depth, handicap, int.MaxValue);
        return engine.GetMove(position);
    }

    private sealed record Result(int Won = 0, int Drawn = 0, int Lost = 0)
    {
        public double Points => Won + Drawn / 2.0;

        public override string ToString() => $"{Won} won, {Drawn} drawn, {Lost} lost";
    }
}
