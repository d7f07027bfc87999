using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Widgets;

namespace Quillex.Screens.Opponents;

/// <summary>The map of the world of whole games: a row of opponents to scroll through, each on its podium.</summary>
public static class PlayChessMenuLayout
{
    private const float CardWidth = 330, CardHeight = 600, PodiumWidth = 300, MonsterWidth = 280, CornerButton = 116;

    /// <summary>The map scene, which shows this menu when the world whose map it is has the opponents' id.</summary>
    public static Action<Scene> OrMap(Action<Scene> ordinaryMap) => scene =>
    {
        var world = Preferences.Current.GetInt(PrefKeys.NumWorld);
        if (Files.Instance.Worlds.ElementAtOrDefault(world)?.Id == WorldName.Monster)
            Build(scene, world);
        else
            ordinaryMap(scene);
    };

    public static void Build(Scene scene, int world)
    {
        GameState.CurrentWorld = world;
        Globals.WorldType = WorldType.PlayChess;
        var menu = new PlayChessMenu();
        var opponents = Globals.GetNumberOfPackagesInWorld(world);
        (menu.monsterImages, menu.podiumImages, menu.lockImages) = (new Picture[opponents], new Picture[opponents], new Picture[opponents]);
        menu.opponentButtons = [.. Enumerable.Range(0, opponents).Select(index => Opponent(menu, index).Node)];

        var row = Ui.Row(Ui.Gap, [EndSpace(), .. menu.opponentButtons, EndSpace()]);
        scene.Canvas.With(
            Ui.Backdrop(Files.Instance.Themes[WorldName.Monster].Theme),
            Ui.Ribbon(Ui.Title("choose your opponent", 50)).Pin(Anchor.Top, 0, -Ui.Margin),
            (menu.playChessScrollRect = new ScrollView(isHorizontal: true, row)).Fill(0, 230, 0, 60),
            // As on the maps, a child who does not think of dragging still finds the opponents further along; the arrows
            // float in the sky, clear of the opponents themselves.
            Ui.ScrollArrow(menu.playChessScrollRect, -0.25f).Pin(Anchor.Left, Ui.Margin, 130),
            Ui.ScrollArrow(menu.playChessScrollRect, 0.25f).Pin(Anchor.Right, -Ui.Margin, 130),
            Ui.IconButton(Icons.Back, Palette.Warm, menu.BackButton, CornerButton).Named("back").Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin));
        scene.Canvas.Attach(menu);
    }

    /// <summary>Keeps the first and the last podium off the window's edge.</summary>
    private static Node EndSpace() => new Node("End").Sized(Ui.Margin, 10);

    private static Button Opponent(PlayChessMenu menu, int index)
    {
        var isLarge = index >= PlayChessMenu.LargePodiumStartIndex;
        var podiumHeight = PodiumWidth * (isLarge ? 250f / 360 : 170f / 360);
        var face = new Node($"Opponent {index + 1}").Sized(CardWidth, CardHeight).With(
            menu.podiumImages[index] = new Picture(null).Sized(PodiumWidth, podiumHeight).Pin(Anchor.Bottom, 0, 20),
            menu.monsterImages[index] = new Picture(Sprites.GetOpponent(index)).Sized(MonsterWidth, MonsterWidth * 1.1f)
                .Pin(Anchor.Bottom, 0, 20 + podiumHeight * 0.62f),
            Ui.Slab(Palette.Cream).Sized(86).Pin(Anchor.Bottom, 0, 20 + podiumHeight * 0.08f).With(Ui.Words($"{index + 1}", 48).At(0, 2)),
            menu.lockImages[index] = new Picture(Art.Lock).Sized(120).Pin(Anchor.Bottom, 0, 20 + podiumHeight + 80));
        return Ui.Pressable($"opponent{index + 1}", face, () => menu.PlayChessWorldClick(index));
    }
}
