/*
 * Checks the text forms of chess moves and the match rating arithmetic. Move texts are first
 * resolved against a position by Games.Legal, then written by Stringify.
 */
namespace Frostline.Tests;

/// <summary>Algebraic notation and the small tools.</summary>
public class TextFormTests
{
    /// <summary>
    /// The last three rows cover ambiguity: a file letter parts knights b8 and f6, a rank parts
    /// rooks a5 and a1, and queen a1 needs both because a3 shares its file and c1 its rank.
    /// </summary>
    [Theory]
    [InlineData("k7/8/8/3pP3/8/8/8/K7 w - d6", "e5d6", "exd6")]
    [InlineData("k7/4P3/8/8/8/8/8/K7 w", "e7e8q", "e8=Q+")]
    [InlineData("2rkr3/2p1p3/8/8/8/8/8/R3K3 w Q", "e1c1", "O-O-O#")]
    [InlineData("kn6/8/5n2/8/8/8/8/K7 b", "b8d7", "Nbd7")]
    [InlineData("7k/8/8/R7/8/8/8/R6K w", "a1a3", "R1a3")]
    [InlineData("8/7k/8/8/8/Q7/8/Q1Q4K w", "a1b2", "Qa1b2")]
    public void A_move_is_written_algebraically(string fen, string move, string expected)
    {
        var position = new Position(fen);
        Assert.Equal(expected, Stringify.MoveAlgebraically(position, Games.Legal(position, move)));
    }

    [Fact]
    public void A_line_is_numbered_and_leaves_the_position_alone()
    {
        // Each move is resolved after the ones before it, so g1f3 is looked up once e2e4 and e7e5
        // are played.
        string[] texts = ["e2e4", "e7e5", "g1f3"];
        var line = texts.Select((text, index) => Games.Legal(Games.After(Games.Start, string.Join(' ', texts[..index])), text));
        var position = new Position(Games.Start);

        Assert.Equal("1.e4 e5 2.Nf3", Stringify.MovesAlgebraically(position, [.. line]));
        // Valid only if writing the line left the position at the start; Black then moves first,
        // hence "1...".
        position.Make(line.First());
        Assert.Equal("1... e5 2. Nf3", Stringify.MovesAlgebraically(position, [.. line.Skip(1)], StringifyOptions.Proper));
    }

    [Fact]
    public void Ratings_stay_finite_for_one_sided_matches()
    {
        // A score of 3/4 gives 400 · log10(3) ≈ 190.85.
        Assert.Equal(190.8, Elo.GetDifference(wins: 2, losses: 0, draws: 2), 1);
        Assert.Equal(-Elo.MaxValue, Elo.GetDifference(wins: 0, losses: 5, draws: 0));
        Assert.InRange(Elo.GetError(wins: 5, losses: 0, draws: 0), 1, Elo.MaxValue - 1);
    }
}
