/*
 * Checks the debug tools in a guest game: how the registry gathers and orders actions, how the
 * console shows log lines and runs actions, how the level picker starts a package, and that no
 * tools node exists in any environment. The two tests that use the console add it to the
 * persistent canvas themselves and press "debug" before reaching anything inside it. SampleActions
 * supplies actions whose names, order and outcome are known.
 */
using Quillex.Catalogue;
using Quillex.Debugging;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Tools.Driving;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex.Tests.Debugging;

public sealed class DebugToolTests
{
    [Fact]
    public void TheRegistryKeepsCategoriesInOrderAndRefusesActionsWithParameters()
    {
        using var game = TestGame.AsGuest();
        // Refreshing while this game runs puts the warning about the refused method among its
        // host's lines, where the last assertion looks.
        DebugActionRegistry.Refresh();
        var categories = DebugActionRegistry.ActionsByCategory;
        string[] Names(string category) => [.. categories[category].Select(action => action.DisplayName)];

        Assert.Equal(["Clear Console", "Log System Info"], Names("System"));
        Assert.Equal(["Force Garbage Collection"], Names("Performance"));
        Assert.Equal(["Test Game State"], Names("Game"));
        // Sort order decides first and the name second: Apple and Zebra share 1, so Apple leads
        // although Zebra is declared first, and Fails follows with 2.
        Assert.Equal(["Apple", "Zebra", "Fails"], Names("Samples"));
        Assert.Contains("Unnamed", Names("Debug"));
        Assert.True(categories.Keys.ToList().IndexOf("System") < categories.Keys.ToList().IndexOf("Performance"));
        Assert.Contains(game.Host.Lines, line => line is (LogLevel.Warning,
            "[DebugActionRegistry] Method SampleActions.NeedsANumber marked with [TestAction] must have no parameters"));
    }

    [Fact]
    public void TheConsoleShowsTheLogAndRunsActionsAndAFailingOneLeavesItWorking()
    {
        using var game = TestGame.AsGuest();
        Scene.Persistent.Canvas.Add(DebugConsole.Create());
        AppLogger.Log("[Tester] hello console");
        game.Press("debug");
        game.Wait(0.3f);
        Assert.Contains("[Tester] hello console", game.Labels.Select(label => label.Text).First(text => text.Contains("hello console")));

        // The counter is static and never reset, so only the difference from this reading is
        // meaningful.
        var runs = SampleActions.Runs;
        ScrollTo(game, "Zebra");
        game.Press("Zebra");
        Assert.Equal(runs + 1, SampleActions.Runs);
        ScrollTo(game, "Fails");
        game.Press("Fails");
        // The action's exception arrives as a logged error naming class and method; the presses
        // that follow show that the console still works.
        Assert.Equal(["[DebugAction] Error executing SampleActions.Fails: the sample broke"], game.TakeErrors());

        ScrollTo(game, "Clear Console");
        game.Press("Clear Console");
        Assert.DoesNotContain(DebugConsole.Current!.Lines, line => line.Contains("hello console"));
        game.Press("close debug");
        game.WaitUntil(() => !DebugConsole.Current.IsOpen);
    }

    [Fact]
    public void ThePickerOffersEveryTestPackageAfterSelectLevelAndStartsTheChosenOne()
    {
        using var game = TestGame.AsGuest();
        Scene.Persistent.Canvas.Add(DebugConsole.Create());
        game.Press("debug");
        var picker = game.Find<DebugCourse>().Node.Get<Dropdown>()!;
        var packages = Files.GetNumPackagesInMap(Globals.DebugWorldIndex);
        // The extra option is the "select level" entry at index 0, which shifts each package one
        // place down.
        Assert.Equal(packages + 1, picker.Options.Count);
        Assert.Equal(DebugCourse.SelectLevel, picker.Options[0]);

        game.Press("debug levels");
        // Option 2 is therefore the second package, which GameState counts from zero as 1.
        game.Press(picker.Options[2]);
        game.WaitForScene(Scenes.game);
        Assert.Equal((Globals.DebugWorldIndex, 1), (GameState.CurrentWorld, GameState.CurrentPackage));
    }

    /// <summary>The tests run on the production build; a Test build's console is seen in its own window.</summary>
    [Theory]
    [InlineData(Environment.Test)]
    [InlineData(Environment.Local)]
    [InlineData(Environment.Prod)]
    public void AProductionBuildHasNoConsoleInAnyEnvironment(Environment environment)
    {
        Assert.False(DebugTools.IsBuiltIn, "the tests run on the production build, which carries no console");
        using var game = TestGame.AsGuest(new GameOptions { Environment = environment });
        game.Wait(0.2f);
        Assert.DoesNotContain(Scene.AllNodes(), node => node.Name == "debug tools");
    }

    /// <summary>
    /// Centres the named action in the list, then lets frames run so that the caller's press meets
    /// the scrolled position.
    /// </summary>
    private static void ScrollTo(TestGame game, string name)
    {
        var list = Scene.Persistent.Canvas.Find("debug actions")!.Get<ScrollView>()!;
        list.CenterOn(Scene.Persistent.Canvas.Find(name)!);
        game.Wait(0.1f);
    }
}
