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

    [Fact]
    public void A_tall_window_shows_a_landscape_card_and_a_press_beside_it_reaches_nothing()
    {
        using var game = TestGame.AsGuest(new GameOptions { Window = (720, 1280) });
        Assert.Equal(new Box(new Vector2(0, 370), new Vector2(720, 910)), Viewport.Card);
        Assert.Equal(new Vector2(40f / 3, 10), Viewport.Size, (a, b) => Vector2.Distance(a, b) < 1e-4f);
        Assert.Null(Pointer.HitTest(Viewport.ToWorld(new Vector2(360, 200))));
        Assert.NotNull(Pointer.HitTest(Viewport.ToWorld(new Vector2(360, 640))));
    }

    /// <summary>
    /// Every button a press would reach lies wholly in the card, and the named ones are among them. A strip that
    /// scrolls may show its next item cut by the edge, as a hint that there is more.
    /// </summary>
    private static void AssertButtonsInWindow(TestGame game, params string[] names)
    {
        foreach (var name in names)
            game.WaitUntil(() => game.Reachable(name) is not null, $"a button \"{name}\" that can be pressed");

        game.Wait(1);
        var card = Viewport.Card.Inset(-0.5f);
        var outside = Scene.AllNodes()
            .Where(node => node.IsShown && node.Components.OfType<Button>().Any() && !Scrolls(node)
                && Pointer.HitTest(node.WorldBounds.Center) == node)
            .Select(node => (node.Name, Pixels: ToPixels(node.WorldBounds)))
            .Where(button => !(card.Contains(button.Pixels.Min) && card.Contains(button.Pixels.Max)))
            .ToList();
        Assert.True(outside.Count == 0, $"{game.SceneName}: {string.Join(", ", outside)} reach out of {Viewport.Card}");
    }

    private static bool Scrolls(Node node) =>
        node.Parent is { } parent && (parent.Components.Any(part => part is ScrollView or SnapCarousel) || Scrolls(parent));

    private static Box ToPixels(Box world)
    {
        var (corner, opposite) = (Viewport.ToPixels(world.Min), Viewport.ToPixels(world.Max));
        return new Box(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }
}
