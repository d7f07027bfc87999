/*
 * Drives the world map through a simulated game and checks which stones are open, current or
 * locked, along with themes, pointer names, scrolling, the older numbered maps and the rating bar.
 * A test first starts its own guest game, because the record, preferences and globals it then
 * touches are static. It writes results straight into CurrentUser.Record and calls OpenMap, which
 * stores the world number and opens the scene. Results go in before the map opens, and a test that
 * changes them later opens the map again.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Screens.WorldMap;
using Quillex.Tools.Driving;

namespace Quillex.Tests.Screens;

public sealed class MapTests
{
    // The garden's bonus packages stand at 20, 21 and 22 and open after 3, 14 and 17.
    [Theory]
    [InlineData("", "0", "0")]
    [InlineData("3 3 2", "2", "0 1 2 3")]
    [InlineData("3 3 3 1", "3", "0 1 2 3 4 20")]
    [InlineData("3 3 3 3", "4", "0 1 2 3 4 20")]
    public void Stones_open_by_the_result_that_unlocks_them(string results, string current, string unlocked)
    {
        // Indexes count from zero. With "3 3 2", the 2 on package 2 is enough to open stone 3, but
        // the glow stays on 2, as that package is short of three. With "3 3 3 1" the 1 on package
        // 3 opens both stone 4 and bonus stone 20, and with a 3 there the glow moves on to 4.
        using var game = TestGame.AsGuest();
        var packages = CurrentUser.Record.worlds[0].packages;
        // The position of a number in the text is the index of its package. Dropping empty entries
        // matters for the "" row, where int.Parse would otherwise get an empty string and throw.
        foreach (var (result, package) in results.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select((text, i) => (int.Parse(text), i)))
            packages[package].test = result;

        var map = OpenMap(game, 0);
        var stones = map.updatedLevels;
        Assert.Equal(unlocked, string.Join(' ', stones.Where(stone => stone.IsUnlocked).Select(stone => stone.LevelIndex)));
        // Joining the glowing stones also proves there is just one, since a second would add its
        // number to the text.
        Assert.Equal(current, string.Join(' ', stones.Where(stone => stone._glow!.Active).Select(stone => stone.LevelIndex)));
        Assert.All(stones, stone => Assert.Equal(!stone.IsUnlocked, stone._lockedLevelButton!.Active));
        Assert.Equal(packages[20].test > 0 || stones[20].IsUnlocked, stones[20].levelScore!.Node.Active);
        // The stone is picked by its place in the list, so this relies on places and LevelIndex
        // agreeing.
        Assert.True(stones[int.Parse(current)]._currentLevelButton!.Active);
    }

    [Fact]
    public void A_cleared_world_has_no_current_stone_and_a_locked_stone_opens_nothing()
    {
        using var game = TestGame.AsGuest();
        foreach (var package in CurrentUser.Record.worlds[1].packages)
            package.test = 3;
        var stones = OpenMap(game, 1).updatedLevels;
        Assert.DoesNotContain(stones, stone => stone._glow!.Active);
        // Bonus stones are left out here; only the regular ones must show the cleared button.
        Assert.All(stones.Where(stone => !Files.GetLevelProperties(1, stone.LevelIndex).IsBonus), stone => Assert.True(stone._clearedLevelButton!.Active));

        // Without a result on package 0, the stone after it stays locked.
        CurrentUser.Record.worlds[2].packages[0].test = 0;
        OpenMap(game, 2);
        game.Press("level 2");
        // A wrongly started scene change gets time to happen, so the check below cannot pass
        // merely by being early.
        game.Wait(0.2f);
        Assert.Equal(Scenes.map, game.SceneName);
    }

    [Fact]
    public void Teachers_and_the_remote_switch_open_every_stone()
    {
        // The block ends the teacher's game before the second game starts, so the two do not share
        // the static state.
        using (var teacher = TestGame.AsGuest())
        {
            GameState.Type = SaveLoad.UserType.Teacher;
            Assert.All(OpenMap(teacher, 3).updatedLevels, stone => Assert.True(stone.IsUnlocked));
        }

        // The changed content is declared before the game that reads it, and so is disposed after
        // it.
        using var content = new ChangedContent(new() { ["remote-config.json"] = """{ "all_levels_open": true }""" });
        using var game = TestGame.AsGuest(new GameOptions { ContentFolder = content.Path });
        Assert.All(OpenMap(game, 4).updatedLevels, stone => Assert.True(stone.IsUnlocked));

        var endgames = OpenMap(game, Globals.EndgamesWorldIndex);
        Assert.All(endgames.updatedLevels, stone => Assert.True(stone.IsUnlocked));
    }

    [Fact]
    public void Against_the_computer_the_first_positions_result_unlocks_and_shows_as_stars()
    {
        using var game = TestGame.AsGuest();
        // In the endgames world a full test result is not enough: stone 1 stays locked until
        // levels[0] holds a result.
        CurrentUser.Record.worlds[Globals.EndgamesWorldIndex].packages[0].test = 3;
        Assert.False(OpenMap(game, Globals.EndgamesWorldIndex).updatedLevels[1].IsUnlocked);
        CurrentUser.Record.worlds[Globals.EndgamesWorldIndex].packages[0].levels[0] = 1;
        var won = OpenMap(game, Globals.EndgamesWorldIndex).updatedLevels;
        Assert.True(won[1].IsUnlocked);
        // One lit star matches the 1 in levels[0], not the 3 in test.
        Assert.Single(won[0].stars, star => star.Node.Active && star.Sprite == Quillex.Widgets.GlobalAssets.ActiveStar);
    }

    /// <summary>Without a theme of its own (null), a map keeps whichever theme came before it.</summary>
    [Theory]
    [InlineData(5, WorldType.Water)]
    [InlineData(8, null)]
    [InlineData(9, WorldType.Space)]
    [InlineData(10, WorldType.Space)]
    [InlineData(12, null)]
    public void A_map_sets_its_world_theme_and_the_demonstration_switch(int world, WorldType? theme)
    {
        using var game = TestGame.AsGuest();
        // Starting from each theme in turn tells setting apart from keeping. World 9 must end in
        // Space from any start, while world 8, with null, must end in Water when it began in
        // Water.
        foreach (var before in Enum.GetValues<WorldType>())
        {
            Globals.WorldType = before;
            OpenMap(game, world);
            Assert.Equal((theme ?? before, world > Globals.SpaceWorldIndex), (Globals.WorldType, Instructions.isDisabled));
        }
    }

    [Fact]
    public void A_stone_names_its_package_under_the_pointer()
    {
        using var game = TestGame.AsGuest();
        var stone = OpenMap(game, 1).updatedLevels[1];
        game.PointerMove(stone.Node.WorldBounds.Center);
        Assert.True(game.Shows("Candy Jumps"));
        // The name must go again once the pointer leaves the stone.
        game.PointerMove(Vector2.Zero);
        Assert.False(game.Shows("Candy Jumps"));
    }

    [Fact]
    public void A_stored_world_that_no_longer_exists_leads_back_to_the_courses()
    {
        using var game = TestGame.AsGuest();
        // OpenMap is not used here because it expects a map to be shown. The stored number must
        // also be removed, or the next start would head for the map again.
        Preferences.Current.Set(PrefKeys.NumWorld, 40);
        game.OpenScene(Scenes.map);
        game.WaitForScene(Scenes.courses);
        Assert.False(Preferences.Current.Has(PrefKeys.NumWorld));
        Assert.Single(game.Host.Lines, line => line.Text.Contains("no world 40"));
    }

    [Fact]
    public void The_road_scrolls_by_drag_by_wheel_and_by_its_arrows()
    {
        using var game = TestGame.AsGuest();
        var view = OpenMap(game, 0).scrollRect!;
        Assert.Equal(0, view.Offset);
        game.Press("right");
        game.Wait(1);
        // Each offset is read after a second's wait, when the movement has had time to play out,
        // and serves as the mark for the next step.
        var afterArrow = view.Offset;
        Assert.True(afterArrow > 0);
        game.TurnWheel(Vector2.Zero, -2);
        game.Wait(1);
        Assert.True(view.Offset > afterArrow);
        var afterWheel = view.Offset;
        // Dragging to the right pulls the road back, so the offset falls.
        game.Drag(new Vector2(-3, -3), new Vector2(3, -3));
        game.Wait(1);
        Assert.True(view.Offset < afterWheel);
    }

    [Fact]
    public void The_older_layout_greys_locked_icons_and_shows_results_and_the_numbered_maps_step_through_themes()
    {
        using var game = TestGame.AsGuest();
        CurrentUser.Record.worlds[3].packages[0].test = 2;
        // Makes world 3 the current one, from which the hand-built map below takes its results and
        // steps on.
        OpenMap(game, 3);
        var stars = Enumerable.Range(0, 3).Select(_ => new Picture()).ToArray();
        var (open, next, locked, number) = (Icon(), Icon(), Icon(), new Label());
        var map = Scene.Active.Canvas.Add(new Map
        {
            levels = [new(open, [new Picture()], stars), new(next, [], [], number), new(locked, [new Picture()], [])],
        });
        game.Host.Step();
        game.Host.Step();
        Assert.False(open.IsGray || locked.Node.Get<Button>()!.Interactable);
        Assert.True(locked.IsGray);
        // A result of 2 lights the first two stars of three.
        Assert.Equal([true, true, false], stars.Select(star => star.Sprite == Quillex.Widgets.GlobalAssets.ActiveStar));
        Assert.False(number.Node.Active);

        // Empty scenes are enough, as only their names are checked. The name runs one ahead of the
        // world index: world 4 is "Map5".
        foreach (var scene in new[] { "Map4", "Map5" })
            Loop.Current.Scenes.Register(scene, _ => { });
        map.NextButton();
        // World and theme change within the call, but the scene changes only with the next host
        // step.
        Assert.Equal((4, WorldType.Space), (GameState.CurrentWorld, Globals.WorldType));
        game.Host.Step();
        Assert.Equal("Map5", game.SceneName);
        map.BackButton();
        Assert.Equal((3, WorldType.Water), (GameState.CurrentWorld, Globals.WorldType));
        game.Host.Step();
        Assert.Equal("Map4", game.SceneName);
    }

    [Fact]
    public void The_scroller_of_the_numbered_maps_pushes_its_target_on_each_tap_and_stops_at_its_ends()
    {
        using var game = TestGame.AsGuest();
        var row = new Node();
        var scroller = Scene.Active.Canvas.Add(new MapsScroller(row));
        game.Host.Step();
        scroller.ScrollRight();
        scroller.ScrollRight();
        // Each tap adds 200 to the destination, not to the place reached so far, so two quick taps
        // make -400.
        Assert.Equal(-400, scroller.Destination);
        game.Wait(1.2f);
        Assert.False(scroller.IsMoving);
        Assert.Equal(-400, row.Position.X, 0.5f);
        scroller.ScrollLeft();
        scroller.ScrollLeft();
        scroller.ScrollLeft();
        // Three taps back from -400 would give 200, but the destination stops at 0.
        Assert.Equal(0, scroller.Destination);
    }

    [Fact]
    public void The_rating_bar_grows_to_the_share_of_stars_but_never_shorter_than_a_fifth()
    {
        using var game = TestGame.AsGuest();
        var (fill, container, text) = (new Node().Sized(0, 40), new Node().Sized(500, 40), new Label());
        var bar = new RatingBarController(fill, container, text);
        Scene.Active.Canvas.Add(container.With(fill, text).Having(bar).Hidden());
        game.Host.Step();
        container.Show();
        game.Host.Step();
        // Without stars the fill has no width at all; the minimum of a fifth applies only once
        // there are some.
        Assert.Equal(("0", 0f), (text.Text, fill.Size.X));

        CurrentUser.Record.worlds[0].packages[0].test = 3;
        // Hiding and showing makes the bar take up the new result, and the wait lets it grow.
        container.Hide();
        container.Show();
        game.Wait(1.1f);
        // Three stars are less than a fifth of the total, so the width is held at 500 / 5 = 100.
        Assert.Equal(("60", 100f), (text.Text, fill.Size.X));
    }

    private static Picture Icon() => new Picture().Having(new Button());

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void No_stone_or_star_passes_under_the_arrows_as_the_road_scrolls(int width, int height)
    {
        using var game = TestGame.AsGuest(new GameOptions { Window = (width, height) });
        var map = OpenMap(game, 0);
        var seen = 0;
        // Steps of an eighth are exact in a float, so the loop visits nine positions and truly
        // reaches 1.
        for (var share = 0f; share <= 1; share += 0.125f)
        {
            map.scrollRect!.NormalizedPosition = new Vector2(share, 0);
            game.Wait(0.3f);
            // Only arrows shown at this position count, so a hidden one covers nothing.
            var arrows = Scene.AllNodes().Where(node => node.Name is "left" or "right" && node.IsShown).Select(node => node.WorldBounds).ToList();
            seen += arrows.Count;
            var covered = map.updatedLevels.Where(stone => Drawn(stone.Node).Any(part => arrows.Any(arrow => arrow.Overlaps(part)))).ToList();
            Assert.True(covered.Count == 0, $"at {share}: {string.Join(", ", covered.Select(stone => stone.Node.Name))}");
        }

        // Guards against an empty pass: if no arrow were ever found, no stone could be covered.
        Assert.True(seen > 0);
    }

    /// <summary>What a stone shows of itself: its face, number, lock and stars, but not its glow or its hidden name.</summary>
    private static IEnumerable<Box> Drawn(Node stone) => stone.Descendants()
        .Where(node => node.IsShown && node.Components.OfType<Graphic>().Any(graphic => graphic is not Picture { Sprite.Name: var name } || !name.EndsWith("glow")))
        .Select(node => node.WorldBounds);

    /// <summary>
    /// The world number is stored first because the map scene reads it when it opens.
    /// </summary>
    private static Map OpenMap(GameDriver game, int world)
    {
        Preferences.Current.Set(PrefKeys.NumWorld, world);
        game.OpenScene(Scenes.map);
        return game.Find<MapsManager>().Shown!;
    }
}
