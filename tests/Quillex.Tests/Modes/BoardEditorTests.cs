/*
 * Checks the board editor by dragging pieces and items out of its trays, pressing its buttons and
 * reading the board back as a position string. Most tests start through Editor, which opens the
 * BoardSetup stage and waits for the turn; FromTray then puts something on a square, and Settle
 * waits until dropped items have come to rest. Board, Game and CurrentUser are read through static
 * members, so a test must hold its game open until its last check.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Utils;
using Quillex.Modes.Editor;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Progress;
using Quillex.Tools.Driving;
using Quillex.Widgets;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Modes;

public sealed class BoardEditorTests
{
    /// <summary>
    /// Rows run from the top rank down and digits stand for empty squares: a black pawn on b2, the
    /// black king on a1, the white king on d1.
    /// </summary>
    private const string Position = "4/4/1p2/k2K";

    [Fact]
    public void Pieces_come_from_the_trays_go_anywhere_and_leave_off_the_board()
    {
        using var game = Editor();
        // The black king stands on a1, and the queen simply takes its place.
        FromTray(game, "tray White Queen", "a1");
        game.AssertBoard("4/4/1p2/Q2K");
        Assert.Equal("effects/piece-place", game.SoundsPlayed.Last());

        // Black moves too, and what it lands on is replaced without a capture.
        game.Drag("b2", "d1");
        game.AssertBoard("4/4/4/Q2p");
        Assert.DoesNotContain("effects/take-piece", game.SoundsPlayed);

        game.Drag("a1", "a3");
        game.AssertBoard("4/Q3/4/3p");
        // Six units to the right of d1 is past the last file, so the pawn is dropped outside the
        // board and disappears.
        game.Drag(GameDriver.PointOf("d1"), GameDriver.PointOf("d1") + new Vector2(6, 0));
        game.AssertBoard("4/Q3/4/4");
        Assert.Equal(0, Game.numMistakes);
    }

    [Fact]
    public void An_item_from_the_tray_can_be_moved_and_thrown_away()
    {
        using var game = Editor();
        FromTray(game, "tray Cup", "d1");
        game.AssertBoard("4/4/1p2/k2*");
        // A position string writes an item as * whatever its kind, so the kind is read from the
        // object. Column 3, row 3 counted from the top is d1.
        Assert.Equal(Item.Cup, ((Item)Board.GetCellObject(3, 3)!).item);

        game.Drag("d1", "c3");
        Settle(game);
        game.AssertBoard("4/2*1/1p2/k3");

        // The black pawn on b2 gives way to the cup, just as it would to a piece.
        game.Drag("c3", "b2");
        Settle(game);
        game.AssertBoard("4/4/1*2/k3");

        // Let go on its own square, it glides back.
        game.Drag(GameDriver.PointOf("b2"), GameDriver.PointOf("b2") + new Vector2(0.4f, 0));
        Settle(game);
        game.AssertBoard("4/4/1*2/k3");

        game.Drag(GameDriver.PointOf("b2"), GameDriver.PointOf("b2") - new Vector2(8, 0));
        game.AssertBoard("4/4/4/k3");
    }

    [Fact]
    public void Clearing_empties_the_board_and_restarting_brings_the_position_back()
    {
        using var game = Editor();
        FromTray(game, "tray Black Rook", "c4");
        game.Press("clear");
        // The pieces the level began with go too, not just the rook from the tray.
        game.AssertBoard("4/4/4/4");
        game.Press("restart");
        game.AssertBoard(Position);
        Assert.Null(game.Reachable("play"));
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("pause", "to the courses")]
    public void The_restart_button_shows_its_icon_and_every_way_out_leads_back_to_the_courses(params string[] presses)
    {
        using var game = AsGuest().Open([Stage("BoardSetup", Position)], world: Globals.BoardSetupWorldIndex);
        game.WaitForTurn();
        var restart = game.Reachable("restart")!;
        Assert.Contains(Icons.Retry, restart.Descendants().Select(node => node.Get<Picture>()?.Sprite));

        // The names are pressed in order: the second case opens the pause menu and leaves from
        // there.
        foreach (var button in presses)
            game.Press(button);
        game.WaitForScene(Scenes.courses);
    }

    [Fact]
    public void The_trays_show_the_chosen_piece_set_at_once()
    {
        using var game = Editor();
        // The set changes while the editor is already open, so the tray has to swap its pictures
        // without a reload.
        SettingsInLevel.ChoosePieceSet(game, PieceType.CartoonComplex);

        var entry = game.Reachable("tray Black Knight")!;
        Assert.Contains(Sprites.GetPiece(Sides.Black, Kinds.Knight, PieceType.CartoonComplex), entry.Descendants().Select(node => node.Get<Picture>()?.Sprite));
    }

    [Fact]
    public void The_editor_shows_the_childs_rating_as_every_other_screen_does()
    {
        // The editor counted its own points, as the space world does, and so always showed a trophy with 0.
        using var game = AsGuest();
        CurrentUser.Record.worlds[0].packages[0].test = 3;
        var rating = CurrentUser.Record.GetRating();
        // With a rating of 0 the last check would also pass for a counter that ignores the record.
        Assert.True(rating > 0);
        game.OpenLevel(Globals.BoardSetupWorldIndex, 0);
        game.WaitForTurn();
        Assert.True(game.Shows($"{rating}"));
    }

    private static TestGame Editor()
    {
        var game = WithPackage(Stage("BoardSetup", Position));
        game.WaitForTurn();
        return game;
    }

    /// <summary>
    /// A dropped item may still be gliding when the drag returns, so the board is read only after
    /// each one has stopped.
    /// </summary>
    private static void Settle(TestGame game) =>
        game.WaitUntil(() => Board.Instance.Node.GetAll<DraggableObject>().All(item => !item.IsMoving), "the item to settle");

    private static void FromTray(TestGame game, string entry, string square)
    {
        // The entry's bounds are measured for the drag, so it has to be reachable first.
        game.WaitUntil(() => game.Reachable(entry) is not null, entry);
        game.Drag(game.Reachable(entry)!.WorldBounds.Center, GameDriver.PointOf(square));
    }
}
