namespace Frostline.Tests;

/// <summary>Which moves are listed, and in what order.</summary>
public class MoveGenerationTests
{
    [Theory]
    [InlineData(Games.Start, 5, 4_865_609)]
    [InlineData(Games.Middlegame, 4, 4_085_603)]
    [InlineData(Games.RookEnding, 5, 674_624)]
    [InlineData("r3k2r/Pppp1ppp/1b3nbN/nP6/BBP1P3/q4N2/Pp1P2PP/R2Q1RK1 w kq - 0 1", 4, 422_333)]
    [InlineData("rnbq1k1r/pp1Pbppp/2p5/8/2B5/8/PPP1NnPP/RNBQK2R w KQ - 1 8", 4, 2_103_487)]
    [InlineData("r4rk1/1pp1qppp/p1np1n2/2b1p1B1/2B1P1b1/P1NP1N2/1PP1QPPP/R4RK1 w - - 0 10", 4, 3_894_594)]
    public void The_move_tree_has_the_known_number_of_leaves(string fen, int depth, long leaves) =>
        Assert.Equal(leaves, Perft.Count(new Position(fen), depth));

    [Theory]
    // Castling, en passant, king, pawns with their promotions.
    [InlineData("7k/1P6/8/3pP3/8/p6p/P6P/R3K2R w KQ d6",
        "e1c1 e1g1 e5d6 e1d2 e1e2 e1f2 e1d1 e1f1 b7b8q b7b8n b7b8r b7b8b e5e6 a1b1 a1c1 a1d1 h1f1 h1g1")]
    // Knight, bishop, queen, rook, answering a check.
    [InlineData("k3r3/8/8/R7/Q7/B7/N2P1P2/3RKR2 w", "a3e7 a4e8 a4e4 a5e5")]
    [InlineData("k3r3/8/8/8/8/B1N5/3P1P2/3RKR2 w", "c3e4 c3e2 a3e7")]
    [InlineData("k7/8/8/8/8/8/P7/7K w", "h1g2 h1h2 h1g1 a2a4 a2a3")]
    // En passant would bare the king along the rank; it may take a checking pawn.
    [InlineData("k7/8/8/K2pP2r/8/8/8/1r6 w - d6", "a5a6 a5a4 e5e6")]
    [InlineData("k7/7r/8/3pP3/4K3/7r/8/5r2 w - d6", "e5d6 e4d5 e4d4")]
    // A double check, and a pinned bishop.
    [InlineData("k3r3/8/8/8/8/5n2/3Q4/4K3 w", "e1f2 e1d1 e1f1")]
    [InlineData("k7/8/8/4b3/8/2B5/8/K7 w", "a1a2 a1b2 a1b1 c3e5 c3d4 c3b2")]
    // The king may not cross f1, but the rook may cross b1.
    [InlineData("kr3r2/8/8/8/8/p6p/P6P/R3K2R w KQ", "e1c1 e1d2 e1e2 e1d1 a1b1 a1c1 a1d1 h1f1 h1g1")]
    // Rights that the board does not bear out, a missing king, and a pawn on the last rank.
    [InlineData("k7/8/8/4P3/8/8/7r/4K3 w KQ d6", "e1d1 e1f1 e5e6")]
    [InlineData("P6k/8/8/8/8/8/8/N7 w KQ", "a1b3 a1c2")]
    public void Legal_moves_come_in_a_fixed_order(string fen, string moves) =>
        Assert.Equal(moves, Stringify.Moves(new Position(fen).LegalMoves()));

    [Fact]
    public void The_capture_generator_lists_the_legal_captures_and_queen_promotions_and_otherwise_only_illegal_moves()
    {
        var buffer = new int[Frost.MovesLimit];
        foreach (var position in Games.RandomPositions(20))
        {
            var expected = position.LegalMoves()
                .Where(move => Move.IsPromotion(move) ? Move.IsQueenPromotion(move) : Move.IsCapture(move));
            var listed = buffer[..position.PseudoQuiescenceMoves(buffer)].Where(move => KeepsKingSafe(position, move));
            Assert.Equal(expected.Order(), listed.Order());
        }
    }

    static bool KeepsKingSafe(Position position, int move)
    {
        position.Make(move);
        var safe = !position.InCheck(Colour.Opposite(position.SideToMove));
        position.Unmake(move);
        return safe;
    }
}
