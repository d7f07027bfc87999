/*
 * Drives the area carousel with simulated drags and presses, and checks where its row comes to
 * rest. Open builds one with four areas of three levels, and Drag moves the pointer over it by a
 * distance given in the carousel's own units. Row positions are compared only after a wait that
 * outlasts the snapping animation.
 */
using Quillex.Screens.Areas;

namespace Quillex.Tests.Screens;

public sealed class AreaCarouselTests
{
    /// <summary>
    /// The threshold lies between 95 and 97 units: the shorter drag returns to screen 0 in 0.15
    /// seconds, the longer goes on to screen 1 in 0.3.
    /// </summary>
    [Theory]
    [InlineData(-95, 0)]
    [InlineData(-97, 1)]
    public void ADragOfLessThanTheThresholdSnapsBackAndALongerOneMovesOn(float units, int screen)
    {
        using var game = TestGame.AsGuest();
        var carousel = Open(game);
        Drag(game, carousel, units);
        Assert.Equal(screen, carousel.CurrentScreen);
        Assert.Equal(screen == 0 ? 0.15f : 0.3f, carousel.AnimationTime);
        game.Wait(0.4f);
        Assert.Equal(-screen * MapAreasDragController.SCREEN_SZIE_X, carousel.RowX, 0.5);
    }

    [Fact]
    public void TheFirstScreenResistsARightwardDragAndTheAreaButtonsJumpAndNavigate()
    {
        using var game = TestGame.AsGuest();
        var carousel = Open(game);
        Assert.Null(game.Reachable("Left"));

        Drag(game, carousel, 900, release: false);
        // The pointer is still down, so this reads the row in mid-drag: 900 units of pull may move
        // it no further than the limit, with one unit of tolerance.
        Assert.InRange(carousel.RowX, 300, MapAreasDragController.MAX_DRAG_X + 1);
        game.PointerUp(Pointer.Position);
        game.Wait(0.3f);
        Assert.Equal(0, carousel.RowX, 0.5);

        // Button labels count from 1 and screens from 0, so button 4 leads to screen 3, the last,
        // where the right arrow is gone.
        game.Press("area button 4");
        Assert.Equal(3, carousel.CurrentScreen);
        game.Wait(0.31f);
        Assert.Equal(-3 * MapAreasDragController.SCREEN_SZIE_X, carousel.RowX, 0.5);
        Assert.Null(game.Reachable("Right"));
        game.Press("Left");
        game.Wait(0.4f);
        Assert.Equal(2, carousel.CurrentScreen);
    }

    [Fact]
    public void ALevelTapIsAnnouncedButAPressThatDragsIsNot()
    {
        using var game = TestGame.AsGuest();
        var carousel = Open(game);
        List<int> tapped = [];
        Scene.Active.Canvas.Add(new EventsDispatcher());
        game.Wait(0.1f);
        EventsDispatcher.Instance!.OnLevelClicked += tapped.Add;

        game.Press("level 2");
        Assert.Equal([1], tapped);
        // The press starts on the level itself and then moves left, so it turns the page and must
        // not add a second tap to the list.
        var from = Scene.Active.Canvas.Find("level 2")!.WorldBounds.Center;
        game.Drag(from, from + new Vector2(-2, 0));
        Assert.Equal([1], tapped);
        Assert.True(carousel.CurrentScreen == 1);
    }

    private static MapAreasDragController Open(TestGame game)
    {
        var carousel = Scene.Active.Canvas.Add(AreaCarouselLayout.Build(areas: 4, levelsPerArea: 3));
        carousel.Node.OnLayer(Quillex.Widgets.SortingLayers.Dialogs);
        game.Wait(0.1f);
        return carousel;
    }

    private static void Drag(TestGame game, MapAreasDragController carousel, float units, bool release = true)
    {
        // Scales carousel units to the node's local width; the end point is then worked out in
        // local space and taken back to world space for the pointer.
        var scale = carousel.Node.Size.X / MapAreasDragController.SCREEN_SZIE_X;
        var node = carousel.Node;
        var from = node.WorldBounds.Center + new Vector2(0, 2.5f);
        var to = Vector2.Transform(node.ToLocal(from) + new Vector2(units * scale, 0), node.ToWorld);
        game.PointerDown(from);
        // Eight even steps make the pointer travel as a drag does rather than jump to its end.
        for (var step = 1; step <= 8; step++)
            game.PointerMove(Vector2.Lerp(from, to, step / 8f));
        if (release)
            game.PointerUp(to);
    }
}
