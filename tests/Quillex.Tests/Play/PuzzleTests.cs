/*
 * Plays scripted puzzles by drag and tap and checks the board, the mistakes, the sounds and the
 * saved stars. A script lists the moves of both sides in turn: the child's move is compared with
 * it, and the computer then plays the reply. Many scripts run one move past the point being
 * tested, which either lets the test wait for another turn or gives the move under test a reply.
 * Expected boards are full placements, so a piece left behind or not put back fails the test.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Play.Objects;
using Quillex.Progress;
using Quillex.Tools.Driving;
using Quillex.Widgets.Feedback;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class PuzzleTests
{
    private const string Mate = "k7/8/1K6/8/8/8/8/7R";

    [Fact]
    public void A_wrong_move_lights_a_fire_and_the_right_one_wins_the_package()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"));
        game.Drag("h1", "h2");
        Assert.Equal(1, Game.numMistakes);
        Assert.Equal(1, game.Find<Quillex.Play.Hud.MistakeFires>().Lit);
        Assert.Contains(Sounds.explosionSound.Name, game.SoundsPlayed);
        // A wrong move is taken back, so the right one can be tried from the same position.
        game.AssertBoard(Mate);

        game.Drag("h1", "h8");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(Globals.MaxLevelStars, game.SavedPackage.test);
        game.AssertBoard("k6R/8/1K6/8/8/8/8/8");
    }

    [Fact]
    public void The_guide_lights_the_moves_and_a_drop_elsewhere_costs_nothing()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"));
        game.WaitForTurn();
        game.PointerDown(GameDriver.PointOf("h1"));
        // The rook on h1 has seven free squares up its file and seven along its rank. Rows count
        // from the top, so (7, 0) is h8, and (6, 6) is g2, which the rook cannot reach.
        Assert.Equal(14, Guide.NumOfAvailableActions);
        Assert.True(Guide.IsInGuide(7, 0) && !Guide.IsInGuide(6, 6));
        game.PointerMove(GameDriver.PointOf("g2"));
        // Dropping on a square outside the guide puts the piece back without asking the script, so
        // it is not a mistake.
        game.PointerUp(GameDriver.PointOf("g2"));
        game.AssertBoard(Mate);
        Assert.Equal(0, Game.numMistakes);
        Assert.Equal(0, Guide.NumOfAvailableActions);
    }

    [Fact]
    public void With_the_guide_and_the_sound_off_the_cells_are_unseen_and_the_game_is_silent()
    {
        using var game = AsGuest();
        (CurrentUser.Record.guideOn, CurrentUser.Record.soundOn) = (false, false);
        game.Open([Puzzle(Mate, "Rh8#")]);
        game.WaitForTurn();
        game.PointerDown(GameDriver.PointOf("h1"));
        game.Host.Step();
        Assert.False(Guide.IsVisible);
        // Switching the guide off hides its cells but still works them out, since they also decide
        // where a piece may be dropped.
        Assert.True(Guide.IsInGuide(7, 0));
        game.PointerUp(GameDriver.PointOf("h1"));

        game.Play("h1h8");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.DoesNotContain(game.SoundsPlayed, name => name.StartsWith("effects/"));
    }

    [Fact]
    public void A_tap_then_a_tap_on_a_lit_cell_moves_the_piece_and_also_captures()
    {
        using var game = WithPackage(Puzzle("k7/8/1K6/8/8/8/8/r6R", "Rxa1"));
        game.WaitForTurn();
        game.TapSquare("h1");
        // The first tap only selects the rook; the move is made by the second, here onto an enemy
        // piece.
        Assert.True(Board.isClickedCell);
        game.TapSquare("a1");
        game.WaitUntil(() => game.Shows("Well Done!"));
        game.AssertBoard("k7/8/1K6/8/8/8/8/R7");
    }

    [Fact]
    public void The_computer_replies_and_passes_with_a_question_mark()
    {
        // The question mark stands where Black's second reply would be: the king stays on b8 and
        // the turn goes straight back to the child.
        using var game = WithPackage(Puzzle(Mate, "Rh7 Kb8 Rg7 ? Rg8#"));
        game.Play("h1h7");
        game.AssertBoard("1k6/7R/1K6/8/8/8/8/8");
        game.Play("h7g7");
        game.WaitForTurn();
        game.AssertBoard("1k6/6R1/1K6/8/8/8/8/8");
        game.Play("g7g8");
        game.WaitUntil(() => game.Shows("Well Done!"));
    }

    [Fact]
    public void Castling_moves_the_rook_for_the_child_and_for_the_computer()
    {
        // The child castles by moving the king two squares, and the computer answers on the other
        // side, with its king on c8 and its rook on d8. Rb1 stays unplayed, so the package is
        // still open when the board is read.
        using var game = WithPackage(Puzzle("r3k2r/pppppppp/8/8/8/8/8/R3K2R", "0-0 0-0-0 Rb1"));
        game.Play("e1g1");
        game.WaitForTurn();
        game.AssertBoard("2kr3r/pppppppp/8/8/8/8/8/R4RK1");
        Assert.Contains(Sounds.castlingSound.Name, game.SoundsPlayed);
    }

    /// <summary>The small board shows a corner of the full one: the king goes two squares towards its rook, which jumps over it.</summary>
    [Theory]
    [InlineData("k3/4/4/K2R", "0-0", "k3/4/4/1RK1")]
    [InlineData("k3/4/4/R2K", "0-0-0", "k3/4/4/1KR1")]
    public void A_demonstration_castles_on_either_side_of_its_small_board(string position, string castling, string castled)
    {
        using var game = AsGuest().Open([Puzzle(Mate, "Rh8#")], demonstration: Puzzle(position, castling));
        // The board must match while it is at rest, as pieces on their way could give a passing
        // match. In the first case the king goes from a1 to c1 and the rook from d1 to b1.
        Assert.True(game.Host.RunUntil(() => game.Placement == castled && game.IsBoardAtRest, 5), game.Placement);
        Assert.True(Instructions.IsActive);
    }

    [Fact]
    public void En_passant_takes_the_pawn_beside_the_target()
    {
        // The white pawn lands on the empty square d6, and the black pawn on d5 has to vanish
        // although nothing moved onto it.
        using var game = WithPackage(Puzzle("4k3/8/8/3pP3/8/8/8/4K3", "exd6 Ke7"));
        game.Play("e5d6");
        game.WaitUntil(() => game.Shows("Well Done!"));
        game.AssertBoard("8/4k3/3P4/8/8/8/8/4K3");
    }

    [Fact]
    public void The_computer_takes_en_passant_as_the_child_does()
    {
        using var game = WithPackage(Puzzle("4k3/8/8/8/3p4/8/4P3/4K3", "e4 dxe3 Kd1"));
        game.Play("e2e4");
        game.WaitForTurn();
        // Black's pawn has gone from d4 to e3, and the white pawn that had just reached e4 is
        // gone.
        game.AssertBoard("4k3/8/8/8/8/4p3/8/4K3");
        game.Play("e1d1");
        game.WaitUntil(() => game.Shows("Well Done!"));
    }

    [Theory]
    [InlineData("k7/4P3/8/8/8/8/8/4K3", "e8=Q+", "e7e8", "4Q3/1k6/8/8/8/8/8/4K3")]
    [InlineData("k4r2/4P3/8/8/8/8/8/4K3", "exf8=Q+", "e7f8", "5Q2/1k6/8/8/8/8/8/4K3")]
    public void A_wrong_promotion_is_a_mistake_that_takes_the_move_back(string position, string move, string drag, string solved)
    {
        using var game = WithPackage(Puzzle(position, $"{move} Kb7"));
        game.Play(drag);
        game.Press(Kinds.Rook);
        // The whole move is undone, not just the choice of piece: the pawn is back on the seventh
        // rank, and in the second case the rook taken on f8 has returned.
        game.AssertBoard(position);
        Assert.Equal(1, Game.numMistakes);

        game.Play(drag);
        game.Press(Kinds.Queen);
        game.WaitUntil(() => game.Shows("Well Done!"));
        game.AssertBoard(solved);
    }

    [Fact]
    public void A_computer_that_promotes_changes_its_piece()
    {
        // Ka2 is left in the script so that the turn comes back to the child, and the queen on d1
        // can be checked before the package ends.
        using var game = WithPackage(Puzzle("7k/8/8/8/8/8/3p4/K7", "Kb1 d1=Q+ Ka2"));
        game.Play("a1b1");
        game.WaitForTurn();
        game.AssertBoard("7k/8/8/8/8/8/8/1K1q4");
    }

    [Fact]
    public void Five_mistakes_over_several_stages_lose_the_level()
    {
        using var game = WithPackage(Puzzle(Mate, "Rh8#"), Puzzle(Mate, "Rh8#"));
        // Four mistakes fall on the first stage and the fifth on the second, so the level is lost
        // only if the count carries over.
        for (var mistake = 1; mistake <= 4; mistake++)
            game.Drag("h1", "h2");
        game.Drag("h1", "h8");
        game.Press("next");
        game.Drag("h1", "h3");
        Assert.Equal(0, Game.numStars);
        game.WaitUntil(() => game.Shows("Good try!"));
        Assert.Equal(0, game.SavedPackage.test);
        Assert.Contains(Sounds.largeExplosionSound.Name, game.SoundsPlayed);
    }

    /// <summary>
    /// The modes in which the computer starts have the king on b8 and open with Ka8, which leads to
    /// Mate. The same drag from h1 to h8 therefore solves every case.
    /// </summary>
    [Theory]
    [InlineData(ModeNames.Puzzles, Mate, "Rh8#")]
    [InlineData(ModeNames.PuzzlesFast, Mate, "Rh8#")]
    [InlineData("CheckAllPieces", Mate, "Rh8#")]
    [InlineData(ModeNames.PuzzlesComputerStart, "1k6/8/1K6/8/8/8/8/7R", "Ka8 Rh8#")]
    [InlineData("PuzzleBlitz", Mate, "Rh8#")]
    [InlineData("PuzzleBlitzComputerStart", "1k6/8/1K6/8/8/8/8/7R", "Ka8 Rh8#")]
    [InlineData("PuzzleBlitzThreat", Mate, "Rh8#")]
    public void Every_puzzle_mode_plays_two_positions(string mode, string position, string moves)
    {
        using var game = WithPackage(Puzzle(position, moves, mode), Puzzle(position, moves, mode));
        Assert.Equal(mode, GameState.CurrentGameModeName);
        game.Play("h1h8");
        game.WaitUntil(() => Solved == 1);
        // The timed runs and the fast mode bring up the next position themselves; the others wait
        // for the button.
        if (GameState.CurrentGameMode is not BlitzMode && mode != ModeNames.PuzzlesFast)
            game.Press("next");
        game.Play("h1h8");
        game.WaitUntil(() => Solved == 2);
    }

    /// <summary>
    /// A timed run keeps its own count of solved positions; the other modes are read from
    /// StageIndex.
    /// </summary>
    private static int Solved => GameState.CurrentGameMode is BlitzMode run ? run.CompletedStages : GameState.StageIndex;
}
