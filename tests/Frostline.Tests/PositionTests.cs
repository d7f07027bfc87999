/*
 * Checks Position against itself: a position changed step by step must agree with one read afresh
 * from FEN, and unmaking must lead back to the start. Games supplies the openings and random
 * games, and its After and Legal fail a test on an illegal move. The last test hands finished
 * positions to GameResult.Of for the verdict.
 */
namespace Frostline.Tests;

/// <summary>Reading and writing FEN, making and unmaking, and the draw rules.</summary>
public class PositionTests
{
    /// <summary>
    /// Four plies that restore the opening position. The trailing space lets copies and further
    /// moves be joined on.
    /// </summary>
    const string KnightsOutAndBack = "g1f3 g8f6 f3g1 f6g8 ";

    /// <summary>
    /// The half-move clock cannot exceed the plies played: Black to move at move 3 means 2 * 2 + 1
    /// = 5, so 40 is written as 5. Move number 512 is still read, while 513 gives the start.
    /// </summary>
    [Theory]
    [InlineData(Games.Middlegame, Games.Middlegame)]
    [InlineData("4k3/8/8/3pP3/8/8/8/4K2R w K d6 3 512", "4k3/8/8/3pP3/8/8/8/4K2R w K d6 3 512")]
    [InlineData("k7/8/8/8/8/8/8/7K  w - - 9", "k7/8/8/8/8/8/8/7K w - - 0 1")]
    [InlineData("k7/8/8/8/8/8/8/7K W", "k7/8/8/8/8/8/8/7K b - - 0 1")]
    [InlineData("k7/8/8/8/8/8/8/7K b - - 40 3", "k7/8/8/8/8/8/8/7K b - - 5 3")]
    [InlineData("k7/8/8/8/8/8/8/7K", Games.Start)]
    [InlineData("k7/8/8/8/8/8/8/8K w", Games.Start)]
    [InlineData("k7/8/8/8/8/8/8/7K w - z0", Games.Start)]
    [InlineData("k7/8/8/8/8/8/8/7K b - - x 1", Games.Start)]
    [InlineData("k7/8/8/8/8/8/8/7K b - - 0 513", Games.Start)]
    public void A_FEN_replaces_the_whole_position_and_an_unreadable_one_gives_the_start(string fen, string written)
    {
        // Begins from a used position, so that rights, clocks or pieces left over from it would
        // show after the parse.
        var position = Games.After(Games.Middlegame, "a2a4");
        position.ParseFen(fen);
        Assert.Equal(written, position.GetFEN());
        Assert.Equal(new Position(written).Bitboard, position.Bitboard);
        Assert.Equal(position.GenerateZobristKey(), position.ZobristKey);
    }

    /// <summary>
    /// When h1h8 takes a rook, White loses K because the rook left h1, and Black loses k because
    /// its rook fell on h8, which leaves Qq.
    /// </summary>
    [Theory]
    [InlineData(Games.Start, "e2e4", "rnbqkbnr/pppppppp/8/8/4P3/8/PPPP1PPP/RNBQKBNR b KQkq e3 0 1")]
    [InlineData("r3k2r/8/8/8/8/8/8/R3K2R w KQkq - 0 1", "h1h8", "r3k2R/8/8/8/8/8/8/R3K3 b Qq - 0 1")]
    [InlineData("r3k2r/8/8/8/8/8/8/R3K2R w KQkq - 0 1", "e1g1 e8c8", "2kr3r/8/8/8/8/8/8/R4RK1 w - - 2 2")]
    public void Moves_keep_the_rights_and_clocks(string fen, string moves, string expected) =>
        Assert.Equal(expected, Games.After(fen, moves).GetFEN());

    [Fact]
    public void Every_move_of_random_games_matches_a_fresh_reading_and_is_taken_back_without_a_trace()
    {
        foreach (var position in Games.RandomPositions(3))
        {
            // The generator plays on with this same object, so a deep copy is needed to compare
            // with, and each move must be unmade before the next.
            var before = position.DeepClone();
            foreach (var move in position.LegalMoves())
            {
                var givesCheck = position.CausesCheck(move);
                position.Make(move);
                var fresh = new Position(position.GetFEN());
                Assert.Equal(fresh.ZobristKey, position.ZobristKey);
                Assert.True(fresh.Bitboard.SequenceEqual(position.Bitboard) && fresh.Material.SequenceEqual(position.Material));
                Assert.Equal(position.InCheck(position.SideToMove), givesCheck);
                // Guards the check after Unmake, which would prove nothing if Equals overlooked
                // the change.
                Assert.False(before.Equals(position));
                position.Unmake(move);
                Assert.True(before.Equals(position), $"{Stringify.Move(move)} in {before.GetFEN()}");
            }

            position.MakeNull();
            Assert.Equal(position.GenerateZobristKey(), position.ZobristKey);
            position.UnmakeNull();
            Assert.True(before.Equals(position));
        }
    }

    [Fact]
    public void A_game_may_outgrow_the_histories()
    {
        var position = new Position(Games.Start);
        var made = new Stack<int>();
        foreach (var text in Enumerable.Repeat(KnightsOutAndBack.Trim().Split(' '), 600).SelectMany(texts => texts))
        {
            made.Push(Games.Legal(position, text));
            position.Make(made.Peek());
        }
        // The opening position stands once at the beginning and once after each of the 600 rounds,
        // hence 601, after 2400 plies.
        Assert.True(position.HasRepeated(601));

        // Moves must be unmade last first, which is the order the stack gives them back.
        while (made.TryPop(out var move))
            position.Unmake(move);
        Assert.Equal(new Position(Games.Start), position);
    }

    /// <summary>
    /// A clock of 99 plus a quiet move reaches 100 and draws, but h1h8 on the same ply mates and
    /// wins. Likewise b5c7 mates with two knights, though two knights against a bare king otherwise
    /// draw. Two rounds of knight moves show the opening position a third time; one move short of
    /// that is no draw yet.
    /// </summary>
    [Theory]
    [InlineData(Games.Start, "", GameResult.None)]
    [InlineData(Games.Start, "f2f3 e7e5 g2g4 d8h4", GameResult.BlackWon)]
    [InlineData("k7/8/1K6/8/8/8/8/7R w - - 99 90", "h1h8", GameResult.WhiteWon)]
    [InlineData("k7/8/1K6/8/8/8/8/7R w - - 99 90", "h1h7", GameResult.Draw)]
    [InlineData("k7/8/1K6/8/8/8/8/7R w - - 98 90", "h1h7", GameResult.None)]
    [InlineData("k7/3N4/1K6/1N6/8/8/8/8 w", "b5c7", GameResult.WhiteWon)]
    [InlineData("k7/2Q5/8/8/8/8/8/7K b", "", GameResult.Draw)]
    [InlineData(Games.Start, KnightsOutAndBack + "g1f3 g8f6 f3g1", GameResult.None)]
    [InlineData(Games.Start, KnightsOutAndBack + KnightsOutAndBack, GameResult.Draw)]
    [InlineData("k7/8/8/8/8/8/8/7K w", "", GameResult.Draw)]
    [InlineData("k7/8/8/8/8/8/8/6NK w", "", GameResult.Draw)]
    [InlineData("k7/8/8/8/8/8/8/5NNK w", "", GameResult.Draw)]
    [InlineData("kb6/8/8/8/8/8/8/6BK w", "", GameResult.Draw)]
    [InlineData("kb6/8/8/8/8/8/8/5B1K w", "", GameResult.None)]
    [InlineData("kn6/8/8/8/8/8/8/6NK w", "", GameResult.None)]
    public void A_game_ends_by_mate_first_and_then_by_the_draw_rules(string fen, string moves, string result) =>
        Assert.Equal(result, GameResult.Of(Games.After(fen, moves)));
}
