/*
 * Runs Frost on small positions and checks its move, score, node count and stored entries. The
 * limits are static in Restrictions, so a test sets them first and then calls GetMove, directly or
 * through Search. GetMove must hand the position back unchanged, which the random games and the
 * equality checks depend on.
 */
namespace Frostline.Tests;

/// <summary>The moves the engine chooses, and the limits it keeps.</summary>
public class SearchTests
{
    readonly Frost _frost = new();

    public SearchTests()
    {
        // Limits left by an earlier test would otherwise shape this search.
        Restrictions.Reset();
        Restrictions.Output = OutputType.None;
    }

    /// <summary>
    /// A mate scores 10000 less the plies to it: one ply gives 9999, the sacrifice with its
    /// recapture and mate 9997, and being mated in two plies -9998. A null best move accepts any
    /// move.
    /// </summary>
    [Theory]
    [InlineData("k7/8/1K6/8/8/8/8/7R w", 1, "h1h8", 9999)]
    [InlineData("k7/8/1K6/8/8/8/8/7R b", 4, "a8b8", -9998)]
    // A smothered mate by way of a queen sacrifice.
    [InlineData("3r3k/6pp/7N/8/2Q5/8/6PP/6K1 w", 6, "c4g8", 9997)]
    // Far behind, White takes the draw by the fifty-move rule; a draw is worth a little less than nothing.
    [InlineData("kq6/8/8/8/8/8/6PP/6RK w - - 99 90", 2, null, Frost.DrawValue)]
    // The mate that ends the fiftieth move wins, as the game's verdict has it.
    [InlineData("k7/8/1K6/8/8/8/8/7R w - - 99 90", 1, "h1h8", 9999)]
    public void Forced_results_are_found(string fen, int depth, string? best, int score)
    {
        var move = Search(fen, depth);
        Assert.Equal(score, _frost.Score);
        Assert.Equal(best ?? move, move);
        Assert.Equal(score < 0, _frost.AcceptsDraw);
    }

    [Theory]
    [InlineData("k7/8/8/3r4/8/8/8/K2Q4 w", true)]
    [InlineData("k7/8/4p3/3r4/8/8/8/K2Q4 w", false)]
    public void Even_the_shallowest_search_sees_a_recapture(string fen, bool takes) =>
        Assert.Equal(takes, Search(fen, 1) == "d1d5");

    /// <summary>
    /// A stride of 1000 exceeds any count of legal moves, so only index 0 passes. An unlisted move
    /// fails too, as its index of -1 leaves a remainder of -1. int.MinValue is tried because it has
    /// no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(-3, 3)]
    [InlineData(0, 1000)]
    [InlineData(int.MinValue, 1000)]
    public void The_handicap_leaves_only_every_nth_legal_move(int handicap, int stride)
    {
        Restrictions.Depth = 1;
        Restrictions.Handicap = handicap;
        foreach (var position in Games.RandomPositions(1))
            Assert.Equal(0, position.LegalMoves().IndexOf(_frost.GetMove(position)) % stride);
    }

    [Fact]
    public void A_search_allocates_nothing_restores_the_position_and_repeats_itself_after_a_reset()
    {
        var position = new Position(Games.Middlegame);
        Restrictions.Depth = 6;
        // This first run keeps one-time allocations out of the measured one. The reset must then
        // clear what it learned, or the node counts would differ.
        var first = (_frost.GetMove(position), _frost.Nodes);
        _frost.Reset();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = (_frost.GetMove(position), _frost.Nodes);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(first, second);
        Assert.Equal(new Position(Games.Middlegame), position);
        Games.After(Games.Middlegame, Stringify.Moves(_frost.PrincipalVariation));
    }

    [Fact]
    public void The_node_limit_cuts_a_search_short_and_the_position_survives()
    {
        var position = new Position(Games.Middlegame);
        Restrictions.Nodes = 20_000;
        Assert.Contains(_frost.GetMove(position), position.LegalMoves());
        // The count must reach the limit but may overshoot it by up to 3,000 nodes.
        Assert.InRange(_frost.Nodes, 20_000, 23_000);
        Assert.Equal(new Position(Games.Middlegame), position);
    }

    /// <summary>
    /// A score of 9990 met at ply 6 means mate at ply 10, four plies on. Met at ply 2, the same
    /// position mates at ply 6, hence 9994. Ordinary scores such as -250 do not shift.
    /// </summary>
    [Theory]
    [InlineData(9990, 9994)]
    [InlineData(-9990, -9994)]
    [InlineData(-250, -250)]
    public void A_stored_mate_is_nearer_when_its_position_is_met_earlier(int value, int fourPliesEarlier)
    {
        var entry = new Frost.HashEntry(new Position(Games.Start), depth: 9, ply: 6, Move.Invalid, value, Frost.HashEntry.Beta);
        Assert.Equal((9, Frost.HashEntry.Beta, fourPliesEarlier), (entry.Depth, entry.Type, entry.GetValue(2)));
    }

    string Search(string fen, int depth)
    {
        Restrictions.Depth = depth;
        return Stringify.Move(_frost.GetMove(new Position(fen)));
    }
}
