/*
 * Plays short CaptureChess matches against the computer and checks its reply, the board and how
 * the match ends. Match builds a stage with a difficulty, the test plays one white move, and a
 * wait then covers the computer's answer or the closing message.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Modes.Capture;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Modes;

public sealed class CaptureChessTests
{
    private static Level Match(string position, int difficulty) => Stage("CaptureChess", position) with { difficulty = difficulty };

    /// <summary>
    /// First the rook on b4 could take the king on d4 or the queen on b1. Then the pawn on a2 steps
    /// to a1 and is promoted.
    /// </summary>
    [Theory]
    [InlineData("1r1K/4/P3/1Q2", "a2a3", "3r/P3/4/1Q2")]
    [InlineData("K2/p2/3", "a3b3", "1K1/3/q2")]
    public void The_strongest_computer_takes_a_king_before_a_queen_and_promotes_to_a_queen(string position, string move, string after)
    {
        using var game = WithPackage(Match(position, difficulty: 1));
        game.Play(move);
        // White's move and the reply make two; the board is not final before that.
        game.WaitUntil(() => ((CaptureChess)GameState.CurrentGameMode).MoveHistory.Count == 2);
        game.AssertBoard(after);
    }

    [Fact]
    public void Taking_the_last_black_piece_wins_with_three_stars()
    {
        using var game = WithPackage(Match("r3/4/4/Q2K", difficulty: 1));
        game.Play("a1a4");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(3, game.SavedPackage.test);
    }

    [Fact]
    public void Black_with_pieces_but_no_move_has_lost_before_it_moves()
    {
        // The pawn on b2 is blocked by b1 and has nothing to take on a1 or c1.
        using var game = WithPackage(Match("K2/1p1/1P1", difficulty: 1));
        game.Play("a3b3");
        game.WaitUntil(() => game.Shows("Well Done!"));
        game.AssertBoard("1K1/1p1/1P1");
    }

    /// <summary>
    /// The rook takes the lone queen on a3; in the second case Black's step to b3 blocks White's
    /// pawn on b2.
    /// </summary>
    [Theory]
    [InlineData("2r/3/Q2", "a1a3")]
    [InlineData("1p2/4/4/1P2", "b1b2")]
    public void Losing_the_last_white_piece_or_every_white_move_opens_the_fail_panel(string position, string move)
    {
        using var game = WithPackage(Match(position, difficulty: 1));
        game.Play(move);
        game.WaitUntil(() => GameButtons.Instance.levelFailed.Node.IsShown);
        Assert.Equal(0, game.SavedPackage.test);
    }
}
