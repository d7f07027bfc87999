/*
 * Builds the node tree that MapAreasDragController then runs: one screen and one strip button per
 * area, in the same order, because the controller pairs them by index. It finds them through the
 * AreaScreen, AreaButton and MapLevelButton components attached here, and later sets the screens'
 * positions and sizes itself.
 */
using Quillex.Widgets;

namespace Quillex.Screens.Areas;

/// <summary>Builds an area carousel: a screen per area with its level stones, and the strip of area buttons.</summary>
public static class AreaCarouselLayout
{
    private static readonly Color[] Grounds = [Palette.Go, Palette.Calm, Palette.Royal, Palette.Warm, Palette.Pink];

    public static MapAreasDragController Build(int areas, int levelsPerArea)
    {
        var content = new Node("areas").Pin(Anchor.Left).Set(node => node.Pivot = Anchor.Left);
        for (var area = 0; area < areas; area++)
            content.Add(Screen(area, levelsPerArea));
        var strip = new Node("TEMP").Having(new Stack(isRow: true, 16)).Pin(Anchor.Bottom, 0, 30);
        for (var area = 0; area < areas; area++)
            strip.Add(Button(area));
        var carousel = new MapAreasDragController(content, strip);
        carousel.Named("area carousel").Fill().Clipping().With(content, strip).Having(new MapAreasController());
        return carousel;
    }

    private static Node Screen(int area, int levels)
    {
        var screen = new Node($"area {area + 1}").Set(node => node.Pivot = new Vector2(0, 0.5f)).Sized(MapAreasDragController.SCREEN_SZIE_X, 1080);
        screen.Attach(new AreaScreen());
        // Colours repeat when the areas outnumber them: area index 5 takes Grounds[0] again.
        screen.Add(new Plate(Grounds[area % Grounds.Length].Mix(Color.White, 0.55f)).Fill());
        screen.Add(Ui.BoldWords($"{area + 1}", 160).Sized(400, 200).Pin(Anchor.Top, 0, -60));
        for (var level = 0; level < levels; level++)
        {
            // Levels are numbered on through the areas: with 5 per area, the first stone at area
            // index 2 shows 2 * 5 + 0 + 1 = 11.
            var stone = Ui.Slab(Palette.Gold).Sized(200).With(Ui.BoldWords($"{area * levels + level + 1}", 80).Sized(160, 110));
            // Spreads the stones evenly about the middle: 5 levels give -840, -420, 0, 420 and
            // 840, with y alternating between -90 and 90.
            var x = (level - (levels - 1) / 2f) * 420;
            screen.Add(new Node($"level {area * levels + level + 1}").Sized(200).At(x, (level % 2 == 0 ? -1 : 1) * 90).With(stone.Fill())
                .Having(new MapLevelButton()));
        }

        return screen;
    }

    private static Node Button(int area)
    {
        // AreaButton.Init looks up Text, NavigationButtons, Left, Right, Focused and NotFocused by
        // name, so a rename has to be made there too. The arrows get no action here because Init
        // adds it.
        var text = Ui.BoldWords($"{area + 1}", AreaButton.TEXT_SIZE_NOT_FOCUSED).Named("Text").Sized(120, 60).At(0, -20);
        var navigation = new Node("NavigationButtons").Fill().With(
            Ui.IconButton(Icons.Left, Palette.Calm, null, 84).Named("Left").Pin(Anchor.Left, 8),
            Ui.IconButton(Icons.Right, Palette.Calm, null, 84).Named("Right").Pin(Anchor.Right, -8));
        var node = new Node($"area button {area + 1}").Sized(AreaButton.SIZE_X_NOT_FOCUSED, 130).With(
            Ui.Slab(Palette.Gold, 40).Named("Focused").Fill(),
            Ui.Slab(Palette.Cream, 40).Named("NotFocused").Fill(),
            Ui.Image(Icons.Map, 56).Named("Icon").At(0, 26),
            text,
            navigation);
        node.Attach(new Button());
        node.Attach(new AreaButton());
        return node;
    }
}
