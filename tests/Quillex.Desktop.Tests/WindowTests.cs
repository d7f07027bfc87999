/*
 * Runs the built game through WindowedGame on a VirtualScreen and judges it from outside: by its
 * windows, exit code, error output, loaded libraries and the picture on the screen. A test opens
 * the screen before the game, so that at its end the game goes first and the screen after it.
 * xdotool finds the game's window by its title, while the message window is looked up in the
 * window tree. Starting takes real time, so the tests poll with a deadline before they look.
 */
using Quillex.Foundation.Utils;
using Quillex.Tools.Benchmarks;

namespace Quillex.Desktop.Tests;

/// <summary>The real program in a real window, driven by a pointer robot on a virtual display.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so none finds the preferences
    /// or the lock of another.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quillex-window-").FullName;

    [Fact]
    public void OpensAndClosesWithZero()
    {
        using var display = VirtualScreen.Start();
        using var game = new WindowedGame(display.Name, _dataFolder);
        Assert.True(Wait.Until(() => display.Run("xdotool", "search", "--name", "Quillex").Length > 0, seconds: 30), "no window opened");

        // Close sends a TERM signal and waits for the end. Errors is read only afterwards, when
        // the error output has arrived in full.
        Assert.Equal(0, game.Close());
        Assert.Equal("", game.Errors);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndEnds()
    {
        using var display = VirtualScreen.Start();
        using var first = new WindowedGame(display.Name, _dataFolder);
        Assert.True(Wait.Until(() => display.Run("xdotool", "search", "--name", "Quillex").Length > 0, seconds: 30), "no window opened");

        // Sharing the data folder with the first copy is what makes this one refuse; the display
        // alone would not.
        using var second = new WindowedGame(display.Name, _dataFolder);
        Assert.True(Wait.Until(() => MessageWindows(display).Length > 0, seconds: 30), "no message window opened");
        Assert.Contains("already running", second.Errors, StringComparison.Ordinal);
        // The complaint is already written while the message is still open, and the program ends
        // only once that is answered.
        Assert.False(second.HasExited);

        // The robot's key goes to the window that has the focus, so the message window must get it
        // first.
        display.Run("xdotool", "windowfocus", MessageWindows(display)[0]);
        display.Run("xdotool", "key", "Return");
        Assert.Equal(1, second.WaitForExit());
        Assert.False(first.HasExited);
    }

    [Fact]
    public void OnAScreenSmallerThanTheWindowItOpensSmallerAndWhole()
    {
        using var display = VirtualScreen.Start(1024, 768);
        using var game = new WindowedGame(display.Name, _dataFolder);
        Assert.True(Wait.Until(() => display.Run("xdotool", "search", "--name", "Quillex").Length > 0, seconds: 30), "no window opened");

        // The search prints one window id a line; the first is enough here.
        var window = display.Run("xdotool", "search", "--name", "Quillex").Split('\n')[0];
        // The shell form prints lines such as WIDTH=1024 and HEIGHT=576 among others, which the
        // filter drops before their values are parsed as numbers.
        var size = display.Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair[0] is "WIDTH" or "HEIGHT").ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        Assert.InRange(size["WIDTH"], 800, 1024);
        Assert.InRange(size["HEIGHT"], 450, 768);
        // A window of 1024 x 576 gives 1.778 and passes; one stretched over the whole 1024 x 768
        // gives 1.333 and fails.
        Assert.Equal(16f / 9, size["WIDTH"] / (float)size["HEIGHT"], 0.02f);
        Assert.Equal(0, game.Close());
    }

    [Theory]
    [InlineData("surface")]
    [InlineData("opengl")]
    public void AWindowHiddenAndShownAgainShowsItsWholePictureAtOnce(string drawing)
    {
        // Deleted in the finally block, which runs after the game and the screen declared inside
        // the try have been disposed.
        var framebuffer = Directory.CreateTempSubdirectory("quillex-screen-").FullName;
        try
        {
            using var display = VirtualScreen.Start(framebufferFolder: framebuffer);
            using var game = new WindowedGame(display.Name, _dataFolder, drawing: drawing);
            Assert.True(Wait.Until(() => display.Run("xdotool", "search", "--name", "Quillex").Length > 0, seconds: 30), "no window opened");
            var window = display.Run("xdotool", "search", "--name", "Quillex").Split('\n')[0];

            // The window goes once the welcome panel stands still and the game has stopped drawing.
            Assert.True(game.WaitForScreen(Scenes.mobileLogin), "the welcome panel did not come");
            Assert.True(Wait.UntilStill(framebuffer, seconds: 30), "the welcome panel did not stand still");
            var shown = ScreenPicture.Read(framebuffer);
            // A blank screen stands still too, so the picture must have at least 100 colours to
            // count as the panel.
            Assert.InRange(shown.Colours(shown.Width, shown.Height), 100, int.MaxValue);
            display.Run("xdotool", "windowunmap", "--sync", window);
            // At least half of the picture must have changed, which proves that the window really
            // went and that the match below is not the old picture left standing.
            Assert.InRange(ScreenPicture.Read(framebuffer).SameAs(shown, shown.Width, shown.Height), 0, 0.5);

            display.Run("xdotool", "windowmap", "--sync", window);
            // The game had stopped drawing, so it has to draw anew for this; the single second
            // allowed is what "at once" means here.
            Assert.True(Wait.Until(() => ScreenPicture.Read(framebuffer).SameAs(shown, shown.Width, shown.Height) > 0.99, seconds: 1),
                "the window came back without its picture");
            Assert.Equal(0, game.Close());
            Assert.Equal("", game.Errors);
        }
        finally
        {
            Directory.Delete(framebuffer, recursive: true);
        }
    }

    [Theory]
    [InlineData("auto", false)]
    [InlineData("opengl", true)]
    public void WhereOpenGlCanOnlyDrawInSoftwareAutoNeverLoadsItsDriver(string drawing, bool loadsOpenGl)
    {
        using var display = VirtualScreen.Start();
        // The variable tells Mesa to draw in software. The env program replaces itself with the
        // command it starts, so the process id still leads to the game's own libraries.
        using var game = new WindowedGame(display.Name, _dataFolder, wrapper: ["env", "LIBGL_ALWAYS_SOFTWARE=1"], drawing: drawing);
        // By its first screen that takes input the window has chosen how it draws.
        Assert.True(game.WaitForScreen(), "no screen took input");

        // Once loaded, a driver that compiles its drawing stays in memory, though the window then draws without it.
        var openGl = game.Libraries.Where(library => library.StartsWith("libGL", StringComparison.Ordinal) || library.Contains("_dri.so", StringComparison.Ordinal)
            || library.StartsWith("libLLVM", StringComparison.Ordinal) || library.StartsWith("libgallium", StringComparison.Ordinal)).ToList();
        // The comparison with zero binds tighter than the equality, so this reads: libraries were
        // found exactly when they were expected.
        Assert.True(loadsOpenGl == openGl.Count > 0, $"{drawing}: {string.Join(", ", openGl)}");
        Assert.Equal(0, game.Close());
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        // A null display removes DISPLAY from the game's environment, and WindowedGame removes
        // WAYLAND_DISPLAY in any case.
        using var game = new WindowedGame(display: null, _dataFolder);

        Assert.NotEqual(0, game.WaitForExit());
        // An empty text also splits into one piece, so it takes the next check to prove that
        // something was said.
        Assert.Single(game.Errors.Split('\n'));
        Assert.Contains("display", game.Errors, StringComparison.Ordinal);
    }

    // The system's message window has a title but, unlike the game's, no program class that the robot can search by.
    private static string[] MessageWindows(VirtualScreen display) => display.Run("xwininfo", "-root", "-tree").Split('\n')
        .Where(line => line.Contains("\"Quillex\": ()", StringComparison.Ordinal)).Select(line => line.Trim().Split(' ')[0]).ToArray();

    /// <summary>
    /// Runs after the test method, whose using declarations have by then ended the games that write
    /// to this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);
}
