/*
 * Offers static actions under the categories System, Performance and Game, each marked with a
 * TestAction attribute that carries its label and place. They share no state and can run in any
 * order. All but the clearing of the console read current values and write them out through
 * AppLogger.DevLog.
 */
using Quillex.Foundation;

namespace Quillex.Debugging;

/// <summary>The debug actions that every test build offers; their reports are developer lines only.</summary>
public static class ExampleDebugActions
{
    [TestAction("Clear Console", "System", Description = "Clears the lines that the debug console shows", SortOrder = 1)]
    public static void ClearConsole() => DebugConsole.Current?.ClearLog();

    [TestAction("Log System Info", "System", Description = "Logs detailed system information", SortOrder = 2)]
    public static void LogSystemInfo()
    {
        AppLogger.DevLog($"Platform: {Loop.Current.Host.Platform}, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        AppLogger.DevLog($".NET {System.Environment.Version}, {System.Environment.ProcessorCount} processors");
        AppLogger.DevLog($"Window: {Viewport.PixelWidth}×{Viewport.PixelHeight}, frame rate {Loop.Current.TargetFrameRate}");
    }

    [TestAction("Force Garbage Collection", "Performance", Description = "Forces garbage collection and logs memory usage", SortOrder = 1)]
    public static void ForceGarbageCollection()
    {
        // The second collection frees objects that the first one only queued for finalizing. Each
        // figure is cut to whole KB by itself: 3000 and 2000 bytes give 2, 1 and 0 released.
        var before = GC.GetTotalMemory(forceFullCollection: false);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var after = GC.GetTotalMemory(forceFullCollection: false);
        AppLogger.DevLog($"Memory: {before / 1024} KB before, {after / 1024} KB after, {(before - after) / 1024} KB released");
    }

    [TestAction("Test Game State", "Game", Description = "Logs current game state information", SortOrder = 1)]
    public static void TestGameState()
    {
        AppLogger.DevLog($"Scene: {Scene.Active.Name}, user: {GameState.CurrentUserId}, guest: {GameState.IsGuest}");
        // These are the raw zero-based indices; analytics reports each of them one higher.
        AppLogger.DevLog($"World {GameState.CurrentWorld}, package {GameState.CurrentPackage}, level {GameState.CurrentLevel}");
    }
}
