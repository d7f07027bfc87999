using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Screens.Settings;
using Quillex.Widgets;

namespace Quillex.Screens.WorldMap;

/// <summary>
/// The map scene: for every world a road that winds through its landscape, with a numbered stone for each package,
/// and over it the way back, the world's title, the rating and the settings.
/// </summary>
public static class MapLayout
{
    private const float Spacing = 250, Edge = 300, StoneSize = 170, Wave = 190, WaveLift = -120, RoadWidth = 64;
    private const int RoadSteps = 12;

    // The stones rise and fall between their lowest and highest place; the arrows stand in the strip of sky above the
    // highest and below the buttons along the top, where no stone or star ever passes under them.
    private const float ArrowHeight = (WaveLift + Wave + StoneSize / 2 + 540 - Ui.Margin - Ui.IconButtonSize) / 2;

    private static readonly Sprite Open = new("ui/stone-open"), Current = new("ui/stone-current"), Cleared = new("ui/stone-cleared");
    private static readonly Sprite Locked = new("ui/stone-locked"), Bonus = new("ui/stone-bonus"), Stopwatch = new("ui/stopwatch");

    public static void Build(Scene scene)
    {
        var manager = new MapsManager();
        var settings = SettingsLayout.Panel();
        // Only the world that opens the scene is built: the others' stones and roads would be made and hidden, and a
        // world is changed by coming back through the courses.
        var shown = Preferences.Current.GetInt(PrefKeys.NumWorld);
        manager.maps = [.. Files.Instance.Worlds.Select((world, index) => (world, index)).Where(found => found.index == shown)
            .Select(found => WorldMap(found.world, found.index))];
        manager.setttingsPanel = settings;

        // On the narrowest window, 1440 wide, the title and the rating meet with a gap between them.
        const float ratingWidth = 210, titleWidth = 1440 - 2 * (Ui.Margin + Ui.IconButtonSize + Ui.Gap + ratingWidth + Ui.Gap);
        var title = Ui.BoldWords("", 52);
        var titlePlate = Ui.Slab(Palette.Calm, 40);
        scene.Canvas.Having(manager).With(
            // The road's glowing stone holds still under the settings, where nobody sees it.
            new Node("Maps").Fill().With(manager.maps).Having(new StandsStillUnderPanels()),
            Ui.IconButton(Icons.Back, Palette.Warm, manager.BackButton).Named("back").Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
            titlePlate.Sized(titleWidth, 112).Pin(Anchor.Top, 0, -Ui.Margin).With(title.Fill(36, 10, 36, 18))
                .Having(new MapName(title, titlePlate)),
            new StarsCounter().Sized(ratingWidth, 96).Pin(Anchor.TopRight, -Ui.Margin - Ui.IconButtonSize - Ui.Gap, -Ui.Margin - 14),
            Ui.IconButton(Icons.Settings, Palette.Royal, manager.OpenSettings).Named("settings")
                .Pin(Anchor.TopRight, -Ui.Margin, -Ui.Margin),
            settings);
    }

    /// <summary>Starts reading the world's sky and landscape, while the child is still choosing a course.</summary>
    public static void PreloadPictures(WorldConfig world)
    {
        new Sprite($"{world.Look.Art}/sky").Preload();
        Landscape(world.Look).Preload();
    }

    /// <summary>The x of each package's stone, from the content's left end, and its height.</summary>
    private static Vector2 StonePlace(int package) => new(Edge + package * Spacing, WaveLift + Wave * MathF.Sin(package * 0.85f));

    private static Map WorldMap(WorldConfig world, int index)
    {
        var map = new Map { id = world.Id, isPlayChessMode = index == Globals.PlayChessWorldIndex };
        var node = map.Named($"Map {world.Id}").Fill();
        var count = Files.GetNumPackagesInMap(index);
        var width = Math.Max(2 * Edge + (count - 1) * Spacing, 1920);
        var content = new Node("Road").Sized(width, 1080);
        var view = new ScrollView(isHorizontal: true, content).Named("map view").Fill();
        map.scrollRect = view;

        var origin = new Vector2(-width / 2, 0);
        var places = Enumerable.Range(0, count).Select(package => origin + StonePlace(package)).ToList();
        var road = Road(places, origin.X, width / 2);
        content.With(
            new Picture(Landscape(world.Look), Fit.Tile).Fill(),
            new Stroke(road, RoadWidth + 14, Palette.Ink.WithAlpha(0.55f)).Fill(),
            new Stroke(road, RoadWidth, world.Look.Path).Fill(),
            new Stroke(road, 10, Color.White.WithAlpha(0.6f), dotSpacing: 34).Fill());

        map.updatedLevels = [.. places.Select((place, package) =>
            Stone(package, Files.GetLevelProperties(index, package).IsBonus).At(place.X, place.Y))];
        content.With(map.updatedLevels.Select(stone => stone.Node));
        return node.With(
            Ui.Backdrop(new Sprite($"{world.Look.Art}/sky")),
            view,
            Ui.ScrollArrow(view, -0.25f).Pin(Anchor.Left, Ui.Margin, ArrowHeight),
            Ui.ScrollArrow(view, 0.25f).Pin(Anchor.Right, -Ui.Margin, ArrowHeight));
    }

    private static LevelButton Stone(int package, bool isBonus)
    {
        var (number, score) = (Ui.BoldWords("", 64), Ui.BoldWords("", 50));
        var glow = new Picture(Art.Glow).Sized(StoneSize * 1.7f).At(0, 6);
        var stars = Enumerable.Range(0, 3).Select(_ => new Picture(GlobalAssets.InactiveStar)).ToArray();
        var tipText = Ui.Words("", 34);
        var tip = new Node("level name").Hidden().OnLayer(SortingLayers.Panels).With(Ui.Card().Sized(460, 84).At(0, 150), tipText.Sized(420, 60).At(0, 154));
        var face = new Node("stone").Sized(StoneSize).With(
            glow,
            Look(isBonus ? Bonus : Open, "uncleared"),
            Look(isBonus ? Bonus : Current, "current"),
            Look(isBonus ? Bonus : Cleared, "cleared"),
            Look(Locked, "locked").With(Ui.Image(Art.Lock, 76).At(56, -52)),
            number.Sized(130, 90).At(0, 8),
            score.Sized(130, 80).At(0, 8),
            // A timed run wears a stopwatch, so that it is told apart from a numbered stone even while it is locked.
            Ui.Image(isBonus ? Stopwatch : null, 74).At(-58, 52).Set(watch => watch.Active = isBonus),
            Ui.Row(-8, stars.Select(star => star.Sized(60))).At(0, -StoneSize / 2 - 8));
        var button = Ui.Pressable($"level {package + 1}", face, null).With(tip);
        var stone = button.Node.Attach(new LevelButton
        {
            _unclearedLevelButton = face.Find("uncleared"),
            _currentLevelButton = face.Find("current"),
            _clearedLevelButton = face.Find("cleared"),
            _lockedLevelButton = face.Find("locked"),
            _glow = glow,
            glowScaleEffect = new ScaleEffect(glow) { Duration = 0.8f, ScaleMultiplier = 1.15f },
            _levelText = number,
            levelScore = score,
            stars = stars,
            levelName = tip.Attach(new LevelName(tipText)),
        });
        return stone;
    }

    /// <summary>The world's own landscape, or else its backdrop for the worlds that are shown without a map of their own.</summary>
    private static Sprite Landscape(BoardColorConfig look) =>
        File.Exists(Content.PathOf($"art/{look.Art}/map.svg")) ? new Sprite($"{look.Art}/map") : look.Theme;

    private static Picture Look(Sprite sprite, string name) => new Picture(sprite).Named(name).Fill();

    /// <summary>A smooth road through the stones, from the left end of the landscape to its right end.</summary>
    private static List<Vector2> Road(List<Vector2> stones, float left, float right)
    {
        List<Vector2> through = stones.Count == 0 ? [new(left, WaveLift), new(right, WaveLift)]
            : [stones[0] with { X = left }, .. stones, stones[^1] with { X = right }];
        List<Vector2> road = [];
        for (var i = 0; i < through.Count - 1; i++)
        {
            var (before, from, to, after) = (through[Math.Max(i - 1, 0)], through[i], through[i + 1], through[Math.Min(i + 2, through.Count - 1)]);
            for (var step = 0; step < RoadSteps; step++)
                road.Add(CatmullRom(before, from, to, after, (float)step / RoadSteps));
        }

        road.Add(through[^1]);
        return road;
    }

    private static Vector2 CatmullRom(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t) => 0.5f * (
        2 * from + (to - before) * t + (2 * before - 5 * from + 4 * to - after) * t * t + (3 * from - before - 3 * to + after) * t * t * t);
}
