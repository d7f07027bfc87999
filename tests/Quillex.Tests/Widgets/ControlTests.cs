/*
 * Drives widgets with simulated presses, drags and wheel turns in a running guest game, then
 * checks what they report and where they come to rest. Each test places its widget through Stage,
 * which opens an empty scene, and finds targets by node name or by a point measured from the
 * middle of the window. Callbacks write to locals, so the assertions cover the order and number of
 * reports as well as the final state.
 */
using Quillex.Widgets;

namespace Quillex.Tests.Widgets;

public sealed class ControlTests
{
    [Fact]
    public void A_group_keeps_one_choice_on_and_can_be_set_silently()
    {
        using var game = TestGame.AsGuest();
        var (group, heard) = (new ToggleGroup(), new List<string>());
        Toggle Tile(string name) => Ui.Choice(name, group, new Node(), 150, 150, isOn => heard.Add($"{name} {isOn}"));
        var (a, b) = (Tile("a"), Tile("b"));
        game.Place(Ui.Row(Ui.Gap, a, b, Ui.Switch("switch", isOn => heard.Add($"switch {isOn}"))));
        // Both calls must stay unheard, and the second must also turn b off. Pressing a, which is
        // then already on, reports nothing, so the first entries come from the press on b.
        b.SetWithoutNotify(true);
        a.SetWithoutNotify(true);
        foreach (var name in new[] { "a", "b", "switch", "switch" })
            game.Press(name);
        Assert.Equal(["a False", "b True", "switch True", "switch False"], heard);
    }

    [Fact]
    public void A_slider_follows_a_drag_and_stops_at_its_ends()
    {
        using var game = TestGame.AsGuest();
        var heard = 0f;
        game.Place(Ui.Slider("slider", 400, value => heard = value)).Max = 10;
        // The press lands in the middle of the 0 to 10 range, hence 5. The drag then ends 600
        // pixels out, past the end of the slider, and must give exactly 10.
        game.Press("slider");
        Assert.Equal(5, heard, 0.01f);
        game.Drag(Stage.Point(0), Stage.Point(600, 200));
        Assert.Equal(10, heard);
    }

    [Fact]
    public void A_drop_down_scrolls_to_a_late_option_and_escape_leaves_it_unchanged()
    {
        using var game = TestGame.AsGuest();
        List<int> heard = [];
        var list = game.Place(Ui.Dropdown("list", [.. Enumerable.Range(0, 30).Select(n => $"option {n}")], heard.Add));
        game.Press("list");
        Assert.Null(game.Reachable("option 29"));
        game.TurnWheel(game.Reachable("option 1")!.WorldBounds.Center, -30);
        game.Wait(1);
        game.Press("option 29");
        // Opening the list again must bring the chosen option into view without a turn of the
        // wheel. Escape then closes it with no second report, so 29 is heard once.
        game.Press("list");
        Assert.NotNull(game.Reachable("option 29"));
        game.PressKey(Key.Escape);
        Assert.Equal([29], heard);
        Assert.False(list.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_view_coasts_after_a_flick_and_springs_back_from_its_end(bool isHorizontal)
    {
        using var game = TestGame.AsGuest();
        var clicks = 0;
        var view = game.Place(new ScrollView(isHorizontal, new Button(() => clicks++).Sized(5000)).Sized(600));
        // Going onwards moves the content left in a horizontal view and up in a vertical one.
        var onwards = isHorizontal ? Stage.Point(-200) : Stage.Point(0, 200);
        game.Drag(Vector2.Zero, -onwards);
        // Pulled 200 pixels back past its start, the view gives way by less than the pointer
        // travelled, and a second later it is at rest again. The start is 0 when horizontal but 1
        // when vertical.
        Assert.InRange(view.Offset, -199, -1);
        game.Wait(1);
        Assert.Equal(isHorizontal ? Vector2.Zero : Vector2.UnitY, view.NormalizedPosition);

        game.Drag(Vector2.Zero, onwards);
        game.Wait(2);
        // A drag of 200 must reach at least 300, the rest being coasting. The button fills the
        // view, so both drags begin on it and neither may count as a click.
        Assert.InRange(view.Offset, 300, 1000);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Arrows_step_a_view_and_vanish_at_its_ends()
    {
        using var game = TestGame.AsGuest();
        var view = new ScrollView(isHorizontal: true, new Node().Sized(2000, 300)).Sized(600);
        game.Place(Ui.Row(Ui.Gap, Ui.ScrollArrow(view, -0.5f), view, Ui.ScrollArrow(view, 0.5f)));
        Assert.Null(game.Reachable("left"));
        game.Press("right");
        // Two steps of 0.5 take the normalized position from 0 to 1, where the right arrow goes
        // away.
        game.Press("right");
        game.Wait(1);
        Assert.Equal(1, view.NormalizedPosition.X);
        Assert.Null(game.Reachable("right"));
        game.Press("left");
        game.WaitUntil(() => game.Reachable("right") is not null);
    }

    [Fact]
    public void A_carousel_rests_on_a_panel_after_a_tap_a_flick_and_the_wheel()
    {
        using var game = TestGame.AsGuest();
        var (carousel, centered) = (new SnapCarousel(500).Sized(1400, 500), new List<int>());
        carousel.Content.With(Enumerable.Range(0, 6).Select(i =>
            new Button(() => carousel.GoToPanel(i)).Named($"{i}").Sized(400)));
        carousel.PanelCentered += centered.Add;
        carousel.StartingPanel = 2;
        game.Place(carousel);
        game.Press("3");
        // The selection changes when a panel arrives, not when it is asked for, so it is still 2
        // right after the press.
        Assert.Equal(2, carousel.SelectedPanel);
        game.Wait(1);
        game.Drag(Vector2.Zero, Stage.Point(-160), frames: 3);
        game.Wait(1);
        game.TurnWheel(Vector2.Zero, 1);
        game.Wait(1);
        // In order: the starting panel, the tap on 3, the quick flick to 4 although 160 is under
        // half a panel's 400, and one wheel notch back to 3.
        Assert.Equal([2, 3, 4, 3], centered);
        Assert.Equal(0, carousel.Content.Children[3].WorldPosition.X, 0.001f);
    }
}
