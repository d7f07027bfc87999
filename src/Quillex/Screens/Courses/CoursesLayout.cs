using Quillex.Catalogue;
using Quillex.Progress;
using Quillex.Screens.Menus;
using Quillex.Screens.Settings;
using Quillex.Screens.Videos;
using Quillex.Widgets;

namespace Quillex.Screens.Courses;

/// <summary>
/// The courses screen: the carousel of course cards in the middle, the other ways to play under it,
/// and the account and the settings in the corners.
/// </summary>
public static class CoursesLayout
{
    private const float CardWidth = 560, CardHeight = 600, Spacing = 640, WayButton = 150, WayCaption = 330;

    public static void Build(Scene scene)
    {
        var carousel = new SnapCarousel(Spacing) { SideScale = 0.78f }.Named("courses").Fill(0, 200, 0, 250);
        var controller = new CoursesScreenController(carousel, Card, carousel.Content);
        var settings = SettingsLayout.Panel();
        var menu = new MenuButtons();
        var step = 1f / Math.Max(Files.Instance.Worlds.Count(world => world.IsInCarousel) - 1, 1);

        scene.Canvas.Having(controller, menu).With(
            Ui.Backdrop(Art.MenuBackdrop),
            new Picture(Art.Logo).Sized(560, 180).Pin(Anchor.Top, 0, -14),
            carousel,
            Ui.ScrollArrow(carousel, -step).Pin(Anchor.Left, Ui.Margin, 30),
            Ui.ScrollArrow(carousel, step).Pin(Anchor.Right, -Ui.Margin, 30),
            // A teacher's exit does nothing, so a teacher is not shown one.
            Ui.IconButton(Icons.SignOut, Palette.Warm, controller.ExitButton).Named("exit").Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin)
                .Set(exit => exit.Active = GameState.Type == SaveLoad.UserType.Home),
            Ui.IconButton(Icons.Settings, Palette.Royal, settings.SettingsLoad).Named("settings").Pin(Anchor.TopRight, -Ui.Margin, -Ui.Margin),
            Ui.IconButton(Icons.Account, Palette.Calm, menu.ButtonManageAccount).Named("account")
                .Pin(Anchor.TopRight, -Ui.Margin - Ui.IconButtonSize - Ui.Gap, -Ui.Margin),
            // Four captions of one line fit side by side in the narrowest window; a longer one takes a second line above the edge.
            Ui.Row(24,
                Way("PlayChess", Icons.Swords, Palette.Danger, () => controller.ChooseWorld(Globals.PlayChessWorldIndex), Globals.PlayChessWorldIndex),
                Way("Endgames", Icons.Flag, Palette.Royal, () => controller.ChooseWorld(Globals.EndgamesWorldIndex), Globals.EndgamesWorldIndex),
                Way($"level{Globals.BoardSetupWorldIndex}courses", Icons.Board, Palette.Go, controller.OpenBoardSetup),
                // Without an address of the recordings every lesson would only say so.
                Way("Videos", Icons.Video, Palette.Calm, controller.OpenVideos).Set(way => way.Active = VideosController.IsSetUp))
                .Pin(Anchor.Bottom, 0, 16),
            settings);
    }

    /// <summary>A course card: picture, number badge, title and progress, on a cream card.</summary>
    private static CourseButton Card()
    {
        var (number, title, progressText) = (Ui.BoldWords("", 54), Ui.BoldWords("", 46), Ui.Words("", 36));
        var picture = new Picture(null);
        var bar = Ui.ProgressBar(330, 46, Palette.Gold);
        var badge = Ui.Slab(Palette.Calm).Sized(100);
        var face = Ui.Card().Sized(CardWidth, CardHeight).With(
            new Plate(Palette.Ink, 36).Sized(CardWidth - 52, 424).At(0, 60).With(picture.Fill(5)),
            badge.Near(Anchor.TopLeft, 44, -40).With(number.Sized(80, 70).At(0, 4)),
            title.Sized(CardWidth - 60, 70).At(0, -200),
            Ui.Row(14, Ui.Image(GlobalAssets.ActiveStar, 52), bar, progressText.Sized(110, 50)).At(0, -258));
        var button = Ui.Pressable("course", face, null);
        return button.Node.Attach(new CourseButton(number, title, picture, bar, progressText, badge));
    }

    /// <summary>A round button with its name beneath, and how far the child has come where it leads to a world.</summary>
    private static Node Way(string key, Sprite icon, Color color, Action onClick, int? world = null)
    {
        // The words stand on a pill of their own, since the meadow beneath them is full of flowers and creatures.
        var words = Ui.Text(key, 30);
        var caption = new Node("caption").Sized(WayCaption, 84).With(new Backing(words).Fill(), words.Fill(16, 10, 16, 10));
        var button = Ui.IconButton(icon, color, onClick, WayButton).Named(key);
        var way = new Node(key + " way").Sized(WayCaption, WayButton + 80).With(button.Pin(Anchor.Top), caption.Pin(Anchor.Bottom));
        if (world is { } index)
        {
            var done = Ui.Words("", 30).Sized(110, 44);
            done.Node.Attach(new CourseButtonProgressText { numCourse = index });
            way.With(new Plate(Palette.Cream, float.MaxValue) { Ink = Palette.Ink, Outline = 4 }.Sized(110, 46)
                .Pin(Anchor.Top, WayButton / 2 + 20, 0).With(done.At(0, 2)));
        }

        return way;
    }
}
