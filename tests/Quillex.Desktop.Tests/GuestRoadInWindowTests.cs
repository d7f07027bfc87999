using System.Text.Json;
using Quillex.Foundation.Utils;
using Quillex.Tools.Benchmarks;

namespace Quillex.Desktop.Tests;

/// <summary>
/// A new player's first steps in the real window: "Play now" on the welcome panel, a card opens its map, and the
/// map's first stone opens a level.
/// </summary>
public sealed class GuestRoadInWindowTests : IDisposable
{
    // Where the middle course card and the first stone of the first map lie in a window of 1280 × 720.
    private static readonly (int X, int Y) PlayNow = (640, 490), MiddleCard = (640, 343), FirstStone = (200, 440);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quillex-road-").FullName;

    private string PreferencesFile => Path.Combine(_dataFolder, "preferences.json");

    [Fact]
    public void ANewPlayerStartsAsAGuestOpensTheFirstStoneAndFindsItAgain()
    {
        using var display = VirtualScreen.Start();
        using (var game = new WindowedGame(display.Name, _dataFolder))
        {
            Assert.True(Click(game, Scenes.mobileLogin, display, PlayNow, () => Preference("userID3") == "demo"), "play now did not start a guest");
            Assert.True(Click(game, Scenes.courses, display, MiddleCard, () => Preference("numWorld") == "0"), "the first card did not open its map");
            Assert.True(Click(game, Scenes.map, display, FirstStone, () => Preference("lastLoadedLevel") == "0"), "the first stone did not open its level");
            Assert.Equal(0, game.Close());
            Assert.Equal("", game.Errors);
        }

        using var again = new WindowedGame(display.Name, _dataFolder);
        Assert.True(again.WaitForScreen(Scenes.map), "the game did not come back to the map");
        Assert.Equal(0, again.Close());
        Assert.Equal("", again.Errors);
        Assert.Equal(("0", "demo"), (Preference("numWorld"), Preference("userID3")));
    }

    [Fact]
    public void ATallWindowShowsTheWelcomePanelOnACardThatTakesItsClicks()
    {
        using var display = VirtualScreen.Start();
        using var game = new WindowedGame(display.Name, _dataFolder);
        Assert.True(Wait.Until(() => display.Run("xdotool", "search", "--name", "Quillex").Length > 0, seconds: 30), "no window opened");

        // At 540 × 720 the game is a card 540 × 405 across the middle, with "Play now" 73 pixels below its centre.
        var window = display.Run("xdotool", "search", "--name", "Quillex").Split('\n')[0];
        display.Run("xdotool", "windowsize", "--sync", window, "540", "720");
        display.Run("xdotool", "windowmove", "--sync", window, "0", "0");
        Assert.True(Click(game, Scenes.mobileLogin, display, (270, 433), () => Preference("userID3") == "demo"), "play now on the card did not start a guest");
        Assert.Equal(0, game.Close());
        Assert.Equal("", game.Errors);
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    // One click, sent when its screen takes input, as a child taps what has come; a click that is lost fails.
    private static bool Click(WindowedGame game, string screen, VirtualScreen display, (int X, int Y) point, Func<bool> done)
    {
        if (!game.WaitForScreen(screen))
            return false;
        display.Click(point.X, point.Y);
        return Wait.Until(done, seconds: 10);
    }

    private string? Preference(string key)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(PreferencesFile));
            return document.RootElement.TryGetProperty(key, out var value) ? value.GetString() : null;
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return null;
        }
    }
}
