/*
 * Drives a real game in windows of several shapes and checks where its picture and buttons land.
 * The first test walks from the courses through the map and its settings into a level and its
 * pause menu, calling AssertButtonsInWindow at each stop. The second compares the card, the part
 * of the window the game is shown on, with expected pixel corners and probes for presses inside
 * and beside it. Nodes are measured in world units and the card in pixels, so ToPixels converts
 * before the two are compared.
 */
using Quillex.Foundation.Utils;
using Quillex.Screens.Settings;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Screens;

public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_buttons_of_the_courses_map_and_level_screens_lie_in_the_window_and_answer_a_press(int width, int height)
    {
        using var game = TestGame.AsGuest(new GameOptions { Window = (width, height) });
        AssertButtonsInWindow(game, "settings", "right");
        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        AssertButtonsInWindow(game, "back", "settings", "level 1");
        game.Press("settings");
        Assert.True(SettingsPanel.isActive);
        AssertButtonsInWindow(game, "close settings", "sound", "German");
        game.Press("close settings");

        game.Open([TestGame.Stage("EatAll", "s2m/4/4/R3")]);
        game.WaitForTurn();
        AssertButtonsInWindow(game, "pause", "retry");
        game.Press("pause");
        AssertButtonsInWindow(game, "continue", "replay");
        game.Press("continue");
        game.WaitForTurn();
    }

    /// <summary>
    /// The expected corners keep the card between two proportions: 720x1280 gives 720x540, which is
    /// 4:3, and 3840x1080 gives 2592x1080, which is 2.4:1. The 16:9 window lies between them and is
    /// filled whole.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 370, 720, 910)]
    [InlineData(3840, 1080, 624, 0, 3216, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void A_window_of_another_shape_shows_the_game_on_a_card_and_a_press_beside_it_reaches_nothing(
        int width, int height, float left, float top, float right, float bottom)
    {
        using var game = TestGame.AsGuest(new GameOptions { Window = (width, height) });
        var card = Viewport.Card;
        Assert.True(Vector2.Distance(card.Min, new Vector2(left, top)) < 0.5f && Vector2.Distance(card.Max, new Vector2(right, bottom)) < 0.5f,
            $"{card}");
        // The height stays 10 although the card is 540, 1080 or 720 pixels tall.
        Assert.Equal(10, Viewport.Size.Y, 0.001f);
        Assert.Equal(width != right - left || height != bottom - top, Viewport.HasSurround);

        Assert.NotNull(Pointer.HitTest(Viewport.ToWorld(new Vector2(width / 2f, height / 2f))));
        // The probe lies about halfway between the window's corner and the card's: (0.5, 185.5)
        // above a card that starts at 370, or (312.5, 0.5) to the left of one that starts at 624.
        if (Viewport.HasSurround)
            Assert.Null(Pointer.HitTest(Viewport.ToWorld(new Vector2((left + 1) / 2, (top + 1) / 2))));
    }

    /// <summary>
    /// Every button a press would reach lies wholly in the card, and the named ones are among them. A strip that
    /// scrolls may show its next item cut by the edge, as a hint that there is more.
    /// </summary>
    private static void AssertButtonsInWindow(TestGame game, params string[] names)
    {
        // Waiting for the names comes first because the check below would pass on a screen with no
        // buttons at all.
        foreach (var name in names)
            game.WaitUntil(() => game.Reachable(name) is not null, $"a button \"{name}\" that can be pressed");

        game.Wait(1);
        // The negative inset widens the card by half a pixel, so rounding at an edge does not
        // count as reaching out.
        var card = Viewport.Card.Inset(-0.5f);
        var outside = Scene.AllNodes()
            .Where(node => node.IsShown && node.Components.OfType<Button>().Any() && !Scrolls(node)
                && Pointer.HitTest(node.WorldBounds.Center) == node)
            .Select(node => (node.Name, Pixels: ToPixels(node.WorldBounds)))
            .Where(button => !(card.Contains(button.Pixels.Min) && card.Contains(button.Pixels.Max)))
            .ToList();
        Assert.True(outside.Count == 0, $"{game.SceneName}: {string.Join(", ", outside)} reach out of {Viewport.Card}");
    }

    /// <summary>
    /// Only ancestors count: the search climbs until one carries a scrolling component, or ends as
    /// false at the root.
    /// </summary>
    private static bool Scrolls(Node node) =>
        node.Parent is { } parent && (parent.Components.Any(part => part is ScrollView or SnapCarousel) || Scrolls(parent));

    private static Box ToPixels(Box world)
    {
        // The smaller world corner need not be the smaller one in pixels, so the box is rebuilt
        // per axis: (10, 90) and (50, 40) become (10, 40) to (50, 90).
        var (corner, opposite) = (Viewport.ToPixels(world.Min), Viewport.ToPixels(world.Max));
        return new Box(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }
}
