/*
 * Photographs the parental gate, then a panel holding one of many kinds of control, all in one
 * guest session. ShootGate closes the gate again before the panel from Controls is laid over the
 * same canvas. Take then fills, selects and presses controls by name, so the names given in
 * Controls must match those used there.
 */
using Quillex.Tools.Driving;
using Quillex.Widgets;
using Quillex.Widgets.Gate;

namespace Quillex.Tools.Shots;

/// <summary>The parental gate, and a sheet of all controls.</summary>
public sealed class WidgetShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        ShootGate(studio, game);

        Scene.Active.Canvas.Add(Ui.PortraitScreen(Controls()).OnLayer(SortingLayers.Panels).Blocking());
        game.Fill("Password", "secret12");
        game.Fill("Email", "mia.and.noah@example.org");
        // Each Shift+Left stretches the selection by one character, so the picture shows three
        // selected letters in the field filled last.
        for (var letters = 0; letters < 3; letters++)
            game.PressKey(Key.Left, shift: true);
        studio.Shoot(game, "controls");
        // Mixes right-to-left and left-to-right words in one field, so the second picture shows
        // both directions on one line.
        game.Fill("Email", "שלום abc עולם");
        game.Press("reveal");
        game.Press("list");
        studio.Shoot(game, "controls-list");
    }

    private static void ShootGate(Studio studio, GameDriver game)
    {
        ParentGateManager.Instance.Activate(true, null);
        studio.Shoot(game, "gate");
        game.Type("10");
        studio.Shoot(game, "gate-wrong");
        game.Press("close");
    }

    private static Stack Controls()
    {
        // These are made ahead of the layout because their state is set, and it takes a variable
        // to reach them.
        var (alert, on, slider, bar) = (Ui.Alert(), Ui.Switch("on"), Ui.Slider("slider", 320), Ui.ProgressBar(256));
        alert.ShowError("Wrong answer!");
        (on.IsOn, slider.Value, bar.Fraction) = (true, 0.6f, 0.4f);

        var group = new ToggleGroup();
        var tiles = Enumerable.Range(1, 5).Select(n => Ui.Choice($"tile {n}", group, Ui.Words($"{n}"), 130, 100)).ToList();
        tiles[0].IsOn = true;
        // Five tiles of 130 need at least 650, more than the 460 of the view, so there is
        // something to scroll.
        var view = new ScrollView(isHorizontal: true, Ui.Row(Ui.Gap, tiles)).Sized(460, 140);
        return Ui.Column(
            16,
            Ui.Field("Email", Icons.Mail),
            Ui.PasswordField("Password"),
            alert,
            Ui.Dropdown("list", [.. Enumerable.Range(1, 12).Select(n => $"{n} + {n}")], width: Ui.FieldWidth),
            Ui.Row(Ui.Gap, on, Ui.Switch("off"), Ui.LinkButton("Cancel", null, 200)),
            Ui.Row(Ui.Gap, slider, bar),
            Ui.Row(16, view, Ui.ScrollArrow(view, 0.5f)));
    }
}
