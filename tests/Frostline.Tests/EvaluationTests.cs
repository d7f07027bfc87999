namespace Frostline.Tests;

/// <summary>The static score of a position, and of an exchange.</summary>
public class EvaluationTests
{
    readonly Frost _frost = new();

    [Theory]
    [InlineData(Games.Start, 6)]
    // Kings 29 + 42, tempo 6.
    [InlineData("k7/8/8/8/3K4/8/8/8 w", 77)]
    // A pawn 100, its square 75, passed 125, isolated -17, pawn count 17 + 29, tempo 6; alike for either colour.
    [InlineData("k7/4P3/8/8/8/8/8/K7 w", 335)]
    [InlineData("k7/8/8/8/8/8/4p3/K7 b", 335)]
    // Bishops 740, the pair 29, their squares -16, mobility 10 + 10, tempo 6.
    [InlineData("k7/8/8/8/8/8/8/K1B2B2 w", 779)]
    // Full boards, summed by an independent calculation: the opponents' play depends on every term.
    [InlineData(Games.Middlegame, 23)]
    [InlineData("2r1b3/2bk3p/n1p2p2/8/2pPpPP1/5N1P/P2BK3/R5RB b", -303)]
    [InlineData("2r2r2/p1P3n1/4bk2/1pbP3r/8/8/n1K5/8 w", -2786)]
    public void Known_scores(string fen, int score) => Assert.Equal(score, _frost.Evaluate(new Position(fen)));

    [Fact]
    public void A_position_and_its_colour_mirror_score_the_same()
    {
        foreach (var position in Games.RandomPositions(10))
            Assert.InRange(_frost.Evaluate(position) - _frost.Evaluate(Games.Mirror(position)), -1, 1);
    }

    [Theory]
    [InlineData("k7/8/8/3p4/8/8/8/K2R4 w", "d1d5", 100)]
    [InlineData("k7/8/4p3/3p4/8/8/8/K2R4 w", "d1d5", 100 - 575)]
    // The rook behind the first one keeps the queen from taking back.
    [InlineData("k2r4/3r4/8/8/3P4/8/8/K2Q4 b", "d7d4", 100)]
    [InlineData("k6r/4P3/8/8/8/8/8/K7 w", "e7e8q", -100)]
    public void An_exchange_is_played_out_for_as_long_as_it_pays(string fen, string move, int gain)
    {
        var position = new Position(fen);
        Assert.Equal(gain, Frost.EvaluateStaticExchange(position, Games.Legal(position, move)));
    }
}
