/*
 * Lets the computer move in three modes and reads the marks kept in MoveMarks, then lets the child
 * answer and checks that they are cleared. A case without an answer ends at the first half.
 */
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

/// <summary>The computer's last move and a check it gives stay marked until the child moves, whichever mode the computer moves in.</summary>
public sealed class MoveMarksTests
{
    /// <summary>
    /// Cells count columns from the left and rows from the top, both from 0. The pawn's step from
    /// b3 to b2 is thus (1, 5) to (1, 6), and the king it checks on c1 is (2, 7). The rook's move
    /// in CaptureChess gives no check, so no king is marked.
    /// </summary>
    [Theory]
    [InlineData("Puzzles", "k7/3Q4/8/8/8/1p6/8/2K5", "Qc7 b2 Kd2", "d7c7", 1, 5, 1, 6, "c1d2")]
    [InlineData("PuzzlesComputerStart", "k7/2Q5/8/8/8/1p6/8/2K5", "b2 Kd2", null, 1, 5, 1, 6, "c1d2")]
    [InlineData("CaptureChess", "1r1K/4/P3/1Q2", null, "a2a3", 1, 0, 3, 0, null)]
    public void The_computers_move_is_marked_until_the_child_moves(
        string mode, string position, string? moves, string? childMove, int fromX, int fromY, int toX, int toY, string? answer)
    {
        using var game = WithPackage(Stage(mode, position) with { moves = moves ?? "", difficulty = 1 });
        if (childMove is not null)
            game.Play(childMove);
        game.WaitUntil(() => MoveMarks.ComputerMove is not null, "the computer's move");
        Assert.Equal(((fromX, fromY), (toX, toY)), MoveMarks.ComputerMove);
        Assert.Equal(mode.StartsWith("Puzzles", StringComparison.Ordinal) ? (2, 7) : null, MoveMarks.CheckedKing);
        if (answer is null)
            return;

        game.WaitForTurn();
        game.Play(answer);
        Assert.Null(MoveMarks.ComputerMove);
        Assert.Null(MoveMarks.CheckedKing);
    }
}
