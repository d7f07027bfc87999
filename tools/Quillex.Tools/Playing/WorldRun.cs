/*
 * Plays one world by taking its packages in UnlockOrder: PlayPackage opens the map, enters the
 * package through its button, and PlayOpenLevel lets a StagePlayer act until the game scene is
 * left. A PlayException ends only the package it arose in; other exceptions leave Play and reach
 * the caller. The faults and counters build up during Play and are meant to be read after it.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Runtime.Timing;
using Quillex.Screens.Opponents;
using Quillex.Screens.WorldMap;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Playing;

/// <summary>
/// A new guest plays one world from its map: every package in the order in which they open, every stage to its end,
/// by pointer input on the headless host. Whatever goes wrong is written down, and the next package is tried.
/// </summary>
public sealed class WorldRun(int world)
{
    /// <summary>Game time that one package may take; a run of the clock is 90 s, and games take longer.</summary>
    private const float PackagePatience = 900;

    /// <summary>Game time without any move or tap, after which the stage is stuck.</summary>
    private const float StagePatience = 60;

    private readonly List<string> _faults = [];

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>
    /// Counts packages whose PlayPackage returned without throwing. One that was found locked but
    /// then played through still counts, so a full number does not mean a run without faults.
    /// </summary>
    public int PackagesFinished { get; private set; }

    /// <summary>
    /// Grows whenever the pair of level and stage index changes, so a stage that is returned to
    /// counts again.
    /// </summary>
    public int StagesPlayed { get; private set; }

    /// <summary>Ordinary packages in their order, each bonus package right after the one that opens it.</summary>
    public static List<int> UnlockOrder(int world)
    {
        var count = Files.GetNumPackagesInMap(world);
        var bonus = Enumerable.Range(0, count).Where(package => Files.GetLevelProperties(world, package).IsBonus).ToList();
        List<int> order = [];
        foreach (var package in Enumerable.Range(0, count).Except(bonus))
        {
            order.Add(package);
            // With five packages, where bonus 4 is opened by 0 and bonus 3 by 2, the order becomes
            // 0, 4, 1, 2, 3.
            order.AddRange(bonus.Where(extra => Files.GetUnlockingLevelIndex(world, extra) == package));
        }

        // A bonus package whose unlocking index names no ordinary package goes last, so that none
        // is left out.
        return [.. order, .. bonus.Except(order)];
    }

    public void Play()
    {
        // The seed follows from the world alone, so a world gets the same seed on each run.
        using var driver = new GameDriver(new GameOptions { Seed = world + 1 });
        driver.BecomeGuest();
        Frostline.Restrictions.Output = Frostline.OutputType.None;
        foreach (var package in UnlockOrder(world))
        {
            var place = $"world {world}, package {package} \"{Files.Instance.GetLevelName(world, package)}\"";
            try
            {
                PlayPackage(driver, package, place);
                PackagesFinished++;
            }
            catch (PlayException fault)
            {
                _faults.Add($"{place}: {fault.Message.Replace('\n', ' ')}");
            }

            // Runs after a failed package too, so logged errors are filed under the package just
            // played.
            _faults.AddRange(driver.TakeErrors().Select(error => $"{place}: logged \"{error}\""));
        }
    }

    private void PlayPackage(GameDriver driver, int package, string place)
    {
        OpenMap(driver);
        if (world == Globals.PlayChessWorldIndex)
            OpenOpponent(driver, package, place);
        else
            OpenPackage(driver, package, place);

        PlayOpenLevel(driver, package, place);
    }

    private void OpenOpponent(GameDriver driver, int package, string place)
    {
        var menu = driver.Find<PlayChessMenu>();
        if (menu.IsLocked(package))
        {
            _faults.Add($"{place}: it is still locked when its turn comes");
            driver.OpenLevel(world, package, withDemonstration: true);
            return;
        }

        menu.ScrollToMonster(package);
        driver.Wait(0.5f);
        // Packages count from zero and button names from one: package 0 is "opponent1".
        driver.Press($"opponent{package + 1}");
        driver.WaitForScene(Scenes.game);
    }

    private void OpenPackage(GameDriver driver, int package, string place)
    {
        var map = driver.Find<MapsManager>().Shown ?? throw driver.Fault("No map is shown");
        if (map.IsPackageUnlocked(package))
        {
            map.ScrollToLevel(package);
            driver.Wait(0.5f);
            driver.Press($"level {package + 1}");
            driver.WaitForScene(Scenes.game);
        }
        else
        {
            // Played all the same, so that one fault does not hide those behind it.
            _faults.Add($"{place}: it is still locked when its turn comes");
            driver.OpenLevel(world, package, withDemonstration: true);
        }
    }

    private void PlayOpenLevel(GameDriver driver, int package, string place)
    {
        var player = new StagePlayer(driver);
        // Two clocks run here: started limits the whole package, while lastAction moves forward
        // with each action. The stage begins as a pair that no open stage should have, so the
        // first pass counts as a new stage.
        var (started, lastAction, stage) = (Clock.RealNow, Clock.RealNow, (-1, -1));
        while (driver.SceneName == Scenes.game)
        {
            if (Clock.RealNow - started > PackagePatience)
                throw driver.Fault($"It did not end within {PackagePatience} s");
            if (Clock.RealNow - lastAction > StagePatience)
                throw driver.Fault($"Stage {GameState.CurrentLevel} ({GameState.CurrentGameModeName}) was stuck on {driver.Placement}");
            // The player works from known or searched answers, so a mistake means that the game
            // and the level tools disagree.
            if (Game.numMistakes > 0)
                throw driver.Fault($"A move was called a mistake in stage {GameState.CurrentLevel} ({GameState.CurrentGameModeName})");
            if (GameButtons.Instance.levelFailed is { Node.IsShown: true })
                throw driver.Fault($"The level was lost in stage {GameState.CurrentLevel} ({GameState.CurrentGameModeName})");

            // A new stage restarts the stuck clock and drops the plan, which was made for the
            // previous board.
            if ((GameState.CurrentLevel, GameState.StageIndex) != stage)
            {
                (stage, lastAction) = ((GameState.CurrentLevel, GameState.StageIndex), Clock.RealNow);
                StagesPlayed++;
                player.Forget();
            }

            // Buttons come before moves, so a dialog is answered before the board is touched. The
            // board editor is left by its exit, and that tap does not renew lastAction: if the
            // scene stays open, the stage is reported as stuck after 60 s.
            if (PressAny(driver, "start", "next", "map"))
                lastAction = Clock.RealNow;
            else if (IsBoardEditor && driver.Reachable("exit") is { } exit)
                driver.Tap(exit);
            else if (player.Act())
                lastAction = Clock.RealNow;
            else
                driver.Wait(0.05f);
        }

        _faults.AddRange(player.Faults.Select(fault => $"{place}, {fault}"));
        var saved = CurrentUser.Record.worlds[world].packages[package];
        // Leaving the scene is not enough: the guest's record must hold a result above zero. Chess
        // games and the board editor are exempt. The mode is read after the scene has closed, so
        // it must still be that of the last stage.
        if (saved.test <= 0 && !GameState.IsPlayChess && !IsBoardEditor)
            throw driver.Fault($"It ended with the result {saved.test}");
    }

    private static bool IsBoardEditor => GameState.CurrentGameModeName == "BoardSetup";

    /// <summary>
    /// Taps at most one button, the first reachable in the order given, and tells whether it did.
    /// </summary>
    private static bool PressAny(GameDriver driver, params string[] names)
    {
        foreach (var name in names)
        {
            if (driver.Reachable(name) is { } button)
            {
                driver.Tap(button);
                driver.Wait(0.1f);
                return true;
            }
        }

        return false;
    }

    private void OpenMap(GameDriver driver)
    {
        if (driver.SceneName == Scenes.map && GameState.CurrentWorld == world)
            return;

        // The world is set before the scene opens, and a map already showing this world is kept as
        // it is.
        Preferences.Current.Set(PrefKeys.NumWorld, world);
        driver.OpenScene(Scenes.map);
        driver.WaitForScene(Scenes.map);
        driver.Wait(0.5f);
    }
}
