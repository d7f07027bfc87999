using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Tools.Driving;
using Quillex.Tools.Playing;

namespace Quillex.Tests.Play;

/// <summary>
/// A package's result is on disk from the frame in which the child has won it: leaving at once by the exit button,
/// or the game being killed then, keeps it.
/// </summary>
public sealed class KeptResultTests
{
    /// <summary>Every mode that the factory makes, so that a mode added there is played here too.</summary>
    public static TheoryData<string> Modes()
    {
        App.RegisterModes();
        return [.. GameModes.Names.Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_won_package_is_kept_by_leaving_at_once_and_by_a_kill(string mode)
    {
        using var folder = new TempFolder();
        using var killed = new TempFolder();
        int shown;
        using (var game = TestGame.AsGuest(new GameOptions { DataFolder = folder.Path }))
        {
            var package = Files.Levels[Globals.DebugWorldIndex].First(positions => positions[0].mode == mode);
            game.Open(package);
            shown = PlayUntilWon(game);

            // What a kill in this frame leaves behind; the files are replaced whole, so a copy is what a kill finds.
            CopyFolder(folder.Path, killed.Path);
            Assert.NotNull(game.Reachable("exit"));
            game.Press("exit");
            game.WaitUntil(() => game.SceneName != Scenes.game);
            Assert.Equal(shown, CurrentUser.Record.worlds[0].packages[0].test);
        }

        using var next = TestGame.AsGuest(new GameOptions { DataFolder = killed.Path });
        Assert.Equal(shown, CurrentUser.Record.worlds[0].packages[0].test);
    }

    /// <summary>Plays to the first result the child is shown, and returns it: a package's stars, or a run's score.</summary>
    private static int PlayUntilWon(TestGame game)
    {
        var player = new StagePlayer(game);
        var stage = -1;
        int? result = null;
        game.WaitUntil(() =>
        {
            if ((result = ShownResult()) is not null)
                return true;
            if (GameState.CurrentLevel != stage)
            {
                stage = GameState.CurrentLevel;
                player.Forget();
            }

            if ((game.Reachable("start") ?? game.Reachable("next")) is { } button)
                game.Tap(button);
            else if (!player.Act())
                game.Host.Step();
            return (result = ShownResult()) is not null;
        }, "the package to be won", seconds: 300);
        return result!.Value;
    }

    /// <summary>Nothing for the board editor, which has no goal; it is left as soon as it has started.</summary>
    private static int? ShownResult()
    {
        if (GameState.CurrentGameModeName == "BoardSetup")
            return Game.AcceptsInput ? 0 : null;
        if (GameState.CurrentGameMode is BlitzMode)
            return Math.Max(Game.Instance.blitzStars.StarCount, Game.Instance.blitzCounter.Value) is > 0 and var score ? score : null;
        Assert.Equal(0, Game.numMistakes);
        var isLastStage = GameState.StageIndex >= GameState.TotalStages || Game.Instance.levelCompletePanel.Node.IsShown;
        return GameState.CurrentGameMode.IsCompleted && isLastStage ? Game.numStars : null;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
