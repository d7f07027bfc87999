using Quillex.Tools.Benchmarks;
namespace Quillex.Desktop.Tests;

/// <summary>The real program in a real window, driven by a pointer robot on a virtual display.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quillex-window-").FullName;

    [Fact]
    public void OpensAndClosesWithZero()
    {
        using var display = VirtualScreen.Start();
        using var game = new WindowedGame(display.Name, _dataFolder);
        Assert.True(Wait.Until(() => display.Run("xdotool", "search", "--name", "Quillex").Length > 0, seconds: 30), "no window opened");

        Assert.Equal(0, game.Close());
        Assert.Equal("", game.Errors);
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndEnds()
    {
        using var display = VirtualScreen.Start();
        using var first = new WindowedGame(display.Name, _dataFolder);
        Assert.True(Wait.Until(() => display.Run("xdotool", "search", "--name", "Quillex").Length > 0, seconds: 30), "no window opened");

        using var second = new WindowedGame(display.Name, _dataFolder);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", second.Errors, StringComparison.Ordinal);
        Assert.False(first.HasExited);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        using var game = new WindowedGame(display: null, _dataFolder);

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Single(game.Errors.Split('\n'));
        Assert.Contains("display", game.Errors, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);
}
