/*
 * Plays whole games and compares the board as shown, the position the engine holds and the list in
 * PlayChess.Moves. Open builds a one-level package from a FEN and returns once it is the child's
 * turn. The tests then move by Drag or Play and call Settle, which holds until the reply is on the
 * board and the buttons are up to date; a check made earlier would see a half-finished turn. The
 * reply is in PlayChess.Moves before it is shown, and several tests look at exactly that gap.
 */
using Frostline;
using Quillex.Catalogue;
using Quillex.Foundation.Utils;
using Quillex.Modes.WholeGames;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Screens.Opponents;
using Quillex.Tests.Analytics;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Modes;

/// <summary>Whole games against the computer, played by pointer.</summary>
public sealed class PlayChessTests
{
    const string Start = "rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1";

    [Theory]
    [InlineData(ModeNames.PlayChess, 1, 1)]
    [InlineData(ModeNames.PlayChess, 5, 2)]
    [InlineData(ModeNames.PlayChessRandom, 1, 3)]
    public void Random_games_with_undos_and_redos_keep_the_board_equal_to_the_engine(string mode, int difficulty, int seed)
    {
        using var game = Open(Start, difficulty, mode);
        var random = new System.Random(seed);
        var controller = PlayChessUIController.Current!;
        for (var action = 0; action < 70 && PlayChess.State == GameResult.None; action++)
        {
            var isWhiteToMove = Universal.GetPosition().Split(' ')[1] == "w";
            var choice = random.NextDouble();
            // With White to move, undo is drawn 15 times in 100; with Black to move it is taken
            // whenever it is usable. A draw of 0.25 with White to move passes over undo and redoes
            // if redo is usable; otherwise a random legal move is played.
            if (controller.undoButton.Interactable && (choice < 0.15 || !isWhiteToMove))
                game.Tap(controller.undoButton);
            else if (controller.redoButton.Interactable && choice < 0.35)
                game.Tap(controller.redoButton);
            else
                PlayAndLookBeforeTheReply(game, PlayChess.LegalMoves[random.Next(PlayChess.LegalMoves.Count)]);

            Settle(game);
            // The first field of a FEN is the placement of the pieces, the part the board can
            // show.
            Assert.Equal(Universal.GetPosition().Split(' ')[0], game.Placement);
            Assert.Empty(game.BoardMismatches());
        }
    }

    [Fact]
    public void Undo_and_redo_step_from_the_childs_turn_to_the_childs_turn_and_rest_while_the_computer_thinks()
    {
        using var game = Open(Start, difficulty: 1);
        var controller = PlayChessUIController.Current!;
        Assert.Equal((false, false), Buttons(controller));

        game.Drag("e2", "e4");
        // The reply is already recorded but the buttons still rest, so the tap on undo below must
        // change nothing: both moves are there after settling.
        game.WaitUntil(() => PlayChess.Moves.Count == 2);
        Assert.Equal((false, false), Buttons(controller));
        game.Tap(controller.undoButton);
        Settle(game);
        Assert.Equal(2, PlayChess.Moves.Count);
        Assert.Equal((true, false), Buttons(controller));
        var afterReply = game.Placement;

        // One press takes back the reply and the move, and it is the child's turn again.
        game.Tap(controller.undoButton);
        Settle(game);
        Assert.Empty(PlayChess.Moves);
        Assert.Equal((false, true), Buttons(controller));
        Assert.Equal(Start.Split(' ')[0], game.Placement);
        Assert.Empty(game.BoardMismatches());

        game.Tap(controller.redoButton);
        Settle(game);
        Assert.Equal(2, PlayChess.Moves.Count);
        Assert.Equal((true, false), Buttons(controller));
        Assert.Equal(afterReply, game.Placement);

        game.Tap(controller.undoButton);
        Settle(game);
        // A new move after an undo drops the line that could have been redone, so redo goes dead
        // and d2d4 is the first move.
        game.Drag("d2", "d4");
        Settle(game);
        Assert.Equal((true, false), Buttons(controller));
        Assert.Equal("d2d4", PlayChess.Moves[0]);
        Assert.Equal(2, PlayChess.Moves.Count);
        Assert.Equal(Universal.GetPosition().Split(' ')[0], game.Placement);
    }

    [Fact]
    public void The_computers_move_and_the_check_it_gives_stay_marked_until_the_child_moves()
    {
        // Black's only move is b3-b2, which checks the king on c1.
        using var game = Open("k7/3Q4/8/8/8/1p6/8/2K5 w - - 0 1", difficulty: 1);
        game.Drag("d7", "c7");
        Settle(game);
        // Squares are column and row from the top left, counted from 0: b3 is (1, 5), b2 is (1, 6)
        // and c1 is (2, 7).
        Assert.Equal(((1, 5), (1, 6)), MoveMarks.ComputerMove);
        Assert.Equal((2, 7), MoveMarks.CheckedKing);

        // Long after the check's ray has gone, a move that leaves the king in check is refused, and the glow says why.
        game.Wait(2);
        // The pawn on b2 attacks c1, and the queen's move to c6 does not end that, so the position
        // stays as it was.
        game.Drag("c7", "c6");
        Settle(game);
        Assert.Equal("k7/2Q5/8/8/8/8/1p6/2K5", game.Placement);
        Assert.Equal((2, 7), MoveMarks.CheckedKing);
        Assert.True(game.Find<MoveMarks>().Node.Children.Count(mark => mark.IsShown) == 3);

        game.Drag("c1", "d2");
        // Four moves mean the next reply is chosen but not yet on the board, and by then the old
        // marks must be gone.
        game.WaitUntil(() => PlayChess.Moves.Count == 4);
        Assert.Null(MoveMarks.ComputerMove);
        Assert.Null(MoveMarks.CheckedKing);
        Settle(game);
        // Turns the text of the reply into board squares: in b2b1, b becomes 1 and ranks 2 and 1
        // become rows 6 and 7.
        var (x, y, newX, newY) = (PlayChess.Moves[3][0] - 'a', 8 - (PlayChess.Moves[3][1] - '0'), PlayChess.Moves[3][2] - 'a', 8 - (PlayChess.Moves[3][3] - '0'));
        Assert.Equal(((x, y), (newX, newY)), MoveMarks.ComputerMove);

        // Undo takes back reply and move together, so the marks of the reply before them return.
        game.Tap(PlayChessUIController.Current!.undoButton);
        Settle(game);
        Assert.Equal(((1, 5), (1, 6)), MoveMarks.ComputerMove);
        Assert.Equal((2, 7), MoveMarks.CheckedKing);
    }

    /// <summary>
    /// Rook to h8 is mate; queen to c7 leaves the black king unattacked with no move, a draw; a2a3
    /// lets the rook mate on b1. The draw saves two stars and the loss one, and both are reported
    /// as a failed level.
    /// </summary>
    [Theory]
    [InlineData("k7/8/1K6/8/8/8/8/7R w - - 0 1", "h1h8", "You Won!", 3, "Level Complete {World Number: 12, Level Number: 1, Puzzle Number: 1, Score: 0, Mistake Count: 0}")]
    [InlineData("k7/8/1K6/8/8/8/8/2Q5 w - - 0 1", "c1c7", "It's a draw! Nobody lost.", 2, "Level Fail {World Number: 12, Level Number: 1, Puzzle Number: 1}")]
    [InlineData("6k1/8/8/8/8/8/Pr3PPP/6K1 w - - 0 1", "a2a3", "Shall we try again?", 1, "Level Fail {World Number: 12, Level Number: 1, Puzzle Number: 1}")]
    public void A_game_ends_in_a_win_a_draw_or_a_loss(string fen, string move, string shown, int stars, string reported)
    {
        RecordingServices? services = null;
        using var game = Open(fen, difficulty: 1, world: Globals.PlayChessWorldIndex, prepare: host => services = RecordingServices.ProvidedTo(host));
        Assert.True(PieceAndMonster.Instance.Node.IsShown);
        // Empties the record of what was reported while the level opened, leaving the calls of the
        // game's end to compare.
        services!.Take();

        game.Play(move);
        game.WaitUntil(() => game.Shows(shown));
        Assert.Equal(stars, game.SavedPackage.levels[0]);
        Assert.Equal(["product " + reported], services.Take().Where(call => call.StartsWith("product Level", StringComparison.Ordinal)));
        Assert.Equal((false, false), Buttons(PlayChessUIController.Current!));
        game.WaitUntil(() => !PieceAndMonster.Instance.Node.IsShown, "the opponent to leave");
        if (stars < Globals.MaxLevelStars)
            return;

        // Reached by the win alone: full stars open the next opponent, index 1.
        game.Press("next");
        game.WaitForScene(Scenes.map);
        Assert.False(game.Find<PlayChessMenu>().IsLocked(1));
    }

    [Fact]
    public void Both_sides_promote_and_the_board_shows_the_new_pieces()
    {
        using var game = Open("8/4P3/8/7K/k7/8/1p6/8 w - - 0 1", difficulty: 1);
        Play(game, "e7e8r");
        Settle(game);

        Assert.Equal(["e7e8r", "b2b1q"], PlayChess.Moves);
        Assert.Equal("4R3/8/8/7K/k7/8/8/1q6", game.Placement);
        Assert.Empty(game.BoardMismatches());
    }

    static TestGame Open(string fen, int difficulty, string mode = ModeNames.PlayChess, int world = 0, Action<HeadlessHost>? prepare = null)
    {
        // Cuts at the first space: the placement becomes position, and the rest, such as w KQkq -
        // 0 1, becomes positionAfter.
        var fields = fen.Split(' ', 2);
        var level = new Level { mode = mode, positionBefore = "fen", position = fields[0], positionAfter = fields[1], difficulty = difficulty };
        var game = TestGame.AsGuest(new GameOptions { Prepare = prepare }).Open([level], world: world);
        game.WaitForTurn();
        return game;
    }

    /// <summary>While the computer's answer waits to be shown, the board shows the position after the child's move.</summary>
    static void PlayAndLookBeforeTheReply(TestGame game, string move)
    {
        // The number of moves once the child's own is in; a longer list means that the computer
        // has answered.
        var played = PlayChess.Moves.Count + 1;
        Play(game, move);
        game.WaitUntil(() => PlayChess.Moves.Count > played || PlayChess.State != GameResult.None);
        if (PlayChess.State != GameResult.None)
            return;

        game.WaitUntil(() => game.IsBoardAtRest);
        // Replays the game from Start up to the child's move, so this helper holds only for games
        // opened from that position.
        var position = new Position(Start);
        foreach (var text in PlayChess.Moves.Take(played))
            position.Make(Move.Create(position, text));
        Assert.Equal(position.GetFEN().Split(' ')[0], game.Placement);
    }

    /// <summary>Drags a piece as the move's text says, and answers the promotion choice by its letter.</summary>
    static void Play(TestGame game, string move)
    {
        game.Drag(move[..2], move[2..4]);
        if (move.Length > 4)
            game.Press(Quillex.Play.Objects.Piece.GetPieceFromChar(move[4]));
    }

    /// <summary>
    /// Until the computer has answered, the pieces have landed and the board takes input, or the game is over;
    /// then one frame more, in which the buttons catch up.
    /// </summary>
    static void Settle(TestGame game)
    {
        // A finished game need not take input again, so its result ends the wait as well.
        game.WaitUntil(() => game.IsBoardAtRest && (PlayChess.State != GameResult.None || (Game.AcceptsInput && PlayChess.CanStepTimeline)));
        game.Host.Step();
    }

    static (bool, bool) Buttons(PlayChessUIController controller) =>
        (controller.undoButton.Interactable, controller.redoButton.Interactable);
}
