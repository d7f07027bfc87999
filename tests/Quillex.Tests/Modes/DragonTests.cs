/*
 * Checks DefeatTheDragon, where attacking the dragon sends it on to the next position and
 * attacking it in the last one wins. The tests give the stages as positions, drag the pieces and
 * wait for the turn to come back after each flight, as input is refused meanwhile. In the board
 * strings the dragon reads as & and its fire as *.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Utils;
using Quillex.Modes.Dragon;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Tests.Modes;

public sealed class DragonTests
{
    private const string Mode = nameof(DefeatTheDragon);

    [Fact]
    public void The_same_pieces_chase_the_dragon_and_each_is_shown_where_the_position_has_it()
    {
        using var game = TestGame.WithPackage(
            TestGame.Stage(Mode, "D3/4/4/1B1R"),
            TestGame.Stage(Mode, "3D/B1F1/4/R3"),
            TestGame.Stage(Mode, "4/4/D3/3R"));
        game.WaitForTurn();
        var (rook, bishop) = (Board.GetPiece(3, 3)!, Board.GetPiece(1, 3)!);

        // From c1 the rook does not see a4, so the dragon stays. From c4 it looks along the rank
        // and drives it off.
        game.Drag("d1", "c1");
        game.AssertBoard("&3/4/4/1BR1");
        game.Drag("c1", "c4");

        // The rook walks after the dragon, which hops to its new square at twice its size half-way.
        game.WaitUntil(() => Board.GetCellObject(3, 0) is Monster { Node.Scale.X: > 1.95f }, seconds: 3);
        Assert.False(Game.AcceptsInput);
        game.WaitForTurn();
        game.AssertBoard("3&/B1*1/4/R3");
        // Comparing the objects themselves shows that the pieces walked over and were not made
        // anew.
        Assert.Same(rook, Board.GetPiece(0, 3));
        Assert.Same(bishop, Board.GetPiece(0, 1));

        // On d1 the rook looks up the open d-file at d4.
        game.Drag("a1", "d1");
        game.WaitForTurn();
        game.AssertBoard("4/4/&3/3R");
        // The third position has no bishop, so the one left over is hidden.
        Assert.False(bishop.Node.IsShown);

        game.Drag("d1", "d2");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(Globals.MaxLevelStars, game.SavedPackage.test);
        game.WaitForScene(Scenes.map);
    }

    [Fact]
    public void The_first_position_breathes_its_fire_and_then_shows_the_pieces()
    {
        using var game = TestGame.WithPackage(TestGame.Stage(Mode, "3D/4/F3/R3"));
        var fire = Board.GetCellObject(0, 2)!;
        Assert.False(fire.Node.IsShown);
        // This moment lies between the fire's appearance and that of the pieces, so both can be
        // told apart.
        game.Wait(DefeatTheDragon.DELAY_BEFORE_FIRE_BREATH + 0.1f);
        Assert.True(fire.Node.IsShown);
        Assert.False(Board.GetPiece(0, 3)!.Node.IsShown);
        game.WaitForTurn();
        game.AssertBoard("3&/4/*3/R3");

        // The fire stands in the rook's way.
        game.Drag("a1", "a3");
        game.Drag("a1", "a4");
        game.AssertBoard("3&/4/*3/R3");
        game.Drag("a1", "d1");
        game.WaitUntil(() => game.Shows("Well Done!"));
        // The two drags that the fire on a2 blocked were refused without counting as mistakes.
        Assert.Equal(0, Game.numMistakes);
    }

    [Fact]
    public void The_flight_stands_still_under_the_pause_menu_and_a_replay_starts_the_chase_afresh()
    {
        using var game = TestGame.WithPackage(TestGame.Stage(Mode, "D3/4/4/3R"), TestGame.Stage(Mode, "4/4/4/D2R"));
        game.Drag("d1", "d4");
        var dragon = Board.All<Monster>()[0];
        // A scale above 1.5 means the dragon is in mid-flight, so the pause catches it between two
        // squares.
        game.WaitUntil(() => dragon.Node.Scale.X > 1.5f, seconds: 2);
        game.Press("pause");
        var held = dragon.Node.Position;
        game.Wait(3);
        Assert.Equal(held, dragon.Node.Position);

        game.Press("replay");
        game.WaitForTurn();
        game.AssertBoard("&3/4/4/3R");
        // Monsters on their way out are not counted; a second dragon left from the interrupted
        // flight would fail here.
        Assert.Single(Board.Instance.Node.GetAll<Monster>(), standing => !standing.IsBeingRemoved);
    }

    [Fact]
    public void Only_a_queen_may_be_chosen_on_promotion()
    {
        using var game = TestGame.WithPackage(TestGame.Stage(Mode, "D3/2P1/4/4"));
        game.Drag("c3", "c4");
        // A rook on c4 would attack a4 as well, so it is refused for its kind, not for its reach.
        // The pawn stays and the choice remains open.
        game.Press(Kinds.Rook);
        Assert.Contains("effects/last-second", game.SoundsPlayed);
        Assert.Equal(Kinds.Pawn, Board.GetPiece(2, 0)!.piece);

        game.Press(Kinds.Queen);
        Assert.Equal(Kinds.Queen, Board.GetPiece(2, 0)!.piece);
        game.WaitUntil(() => game.Shows("Well Done!"));
    }
}
