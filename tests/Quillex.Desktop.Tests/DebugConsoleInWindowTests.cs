using Quillex.Tools.Benchmarks;

namespace Quillex.Desktop.Tests;

/// <summary>
/// The debug console is compiled into a Test build only, so only a Test build, run as a program of its own, can show
/// that it is there; the tests themselves run on the production build.
/// </summary>
public sealed class DebugConsoleInWindowTests : IDisposable
{
    private const string ConsoleUp = "[DebugTools] The debug console is up";

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("quillex-console-").FullName;

    [Theory]
    [InlineData("Prod", false)]
    [InlineData("Test", true)]
    public void OnlyATestBuildPutsUpTheConsole(string environment, bool hasConsole)
    {
        var program = environment == "Prod" ? WindowedGame.Program : WindowedGame.Build(environment);
        using var display = VirtualScreen.Start();
        using var game = new WindowedGame(display.Name, _dataFolder, program: program);

        // The console is put up in the frame that starts the game, long before its first screen takes input.
        Assert.True(game.WaitForScreen(), "the game did not reach its first screen");
        Assert.Equal(hasConsole, game.Log.Contains(ConsoleUp, StringComparison.Ordinal));
        Assert.Equal(0, game.Close());
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);
}
