namespace Frostline.Tests;

/// <summary>Positions and games for the tests.</summary>
static class Games
{
    public const string Start = Position.StartingFEN;
    public const string Middlegame = "r3k2r/p1ppqpb1/bn2pnp1/3PN3/1p2P3/2N2Q1p/PPPBBPPP/R3K2R w KQkq - 0 1";
    public const string RookEnding = "8/2p5/3p4/KP5r/1R3p1k/8/4P1P1/8 w - - 0 1";
    public const string PromotionRace = "r3k2r/1P1p1pP1/8/2P1P3/2p1p3/8/1p1P1Pp1/R3K2R b KQkq - 0 1";

    public static Position After(string fen, string moves)
    {
        var position = new Position(fen);
        foreach (var text in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            position.Make(Legal(position, text));
        return position;
    }

    public static int Legal(Position position, string text)
    {
        var move = Move.Create(position, text);
        Assert.True(move != Move.Invalid, $"{text} is not legal in {position.GetFEN()}");
        return move;
    }

    /// <summary>Every position of some random games, the same on each run; the caller must leave each as it found it.</summary>
    public static IEnumerable<Position> RandomPositions(int gamesPerOpening)
    {
        var random = new System.Random(1);
        foreach (var fen in new[] { Start, Middlegame, RookEnding, PromotionRace })
        {
            for (var game = 0; game < gamesPerOpening; game++)
            {
                var position = new Position(fen);
                while (position.HalfMoves < 100 && position.LegalMoves() is { Count: > 0 } moves)
                {
                    yield return position;
                    position.Make(moves[random.Next(moves.Count)]);
                }
            }
        }
    }

    /// <summary>The same board upside down with the colours swapped; rights and clocks are dropped.</summary>
    public static Position Mirror(Position position)
    {
        var ranks = string.Join('/', position.GetFEN().Split(' ')[0].Split('/').Reverse());
        var swapped = string.Concat(ranks.Select(letter => char.IsUpper(letter) ? char.ToLower(letter) : char.ToUpper(letter)));
        return new Position(swapped + (position.SideToMove == Colour.White ? " b" : " w"));
    }
}
