using Quillex.Catalogue;
using Quillex.Widgets;

namespace Quillex.Screens.Videos;

/// <summary>The video screen: the lesson tiles in a scrolling grid under a ribbon, and the hidden lesson panel.</summary>
public static class VideosLayout
{
    private const float TileWidth = 320, TileHeight = 340, Spacing = 30, Columns = 4;

    public static void Build(Scene scene)
    {
        var grid = new Grid((int)Columns, new Vector2(TileWidth + Spacing, TileHeight + Spacing));
        var tiles = new Node("lessons").Having(grid);
        var list = new ScrollView(isHorizontal: false, tiles).Named("lesson list").Fill(0, 190, 0, 0);
        var title = Ui.BoldWords("", 50);
        var container = new Node("video container").Sized(VideoPlayerControl.Width, VideoPlayerControl.Height);
        var panel = Panel(title, container);
        var controller = new VideosController(tiles, grid, Tile, panel, container, title);
        panel.Find("close video")!.Get<Button>()!.Clicked += controller.CloseVideo;

        scene.Canvas.Having(controller).With(
            Ui.Backdrop(Art.MenuBackdrop),
            list,
            Ui.Ribbon(Ui.Title("Videos", 60)).Pin(Anchor.Top, 0, -8),
            Ui.IconButton(Icons.Back, Palette.Warm, controller.OpenCourses).Named("back").Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
            panel);
    }

    /// <summary>A lesson's tile: its picture with a play badge, the lesson's number, and its title.</summary>
    private static VideoView Tile()
    {
        // The word alone, not a translated label: the tile adds its number, which a change of language must keep.
        var (number, name) = (Ui.Words(Globals.Translate(VideoTexts.Lesson), 30), Ui.Words("", 32));
        var thumbnail = new Picture(null, Fit.Cover);
        var play = Ui.Slab(Palette.Go).Sized(74).With(Ui.Image(Icons.Play, 44).At(4, 3)).Hidden();
        var face = Ui.Card().Sized(TileWidth, TileHeight).With(
            new Plate(Palette.Ink, 22).Sized(TileWidth - 32, 164).Pin(Anchor.Top, 0, -16).With(thumbnail.Fill(5), play.Near(Anchor.Center)),
            number.Sized(TileWidth - 40, 40).Pin(Anchor.Top, 0, -186),
            // Room for three lines: the longest lesson titles need them.
            name.Sized(TileWidth - 36, 106).Pin(Anchor.Bottom, 0, 14));
        number.Color = Palette.Muted;
        var button = Ui.Pressable("lesson", face, null);
        return button.Node.Attach(new VideoView(number, name, button, thumbnail, play));
    }

    private static Node Panel(Label title, Node container)
    {
        var card = Ui.CardColumn(Ui.Gap, new Node().Sized(VideoPlayerControl.Width, 50), container)
            .With(Ui.Ribbon(title).Near(Anchor.Top, 0, 10))
            .With(Ui.IconButton(Icons.Close, Palette.Danger, null, 110).Named("close video").Near(Anchor.TopRight, -20, -20))
            .Having(new PopOnShow());
        return Ui.Shade().Named("video panel").OnLayer(SortingLayers.Panels).Hidden().With(card.At(0, -30));
    }
}
