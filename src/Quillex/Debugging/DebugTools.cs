using Quillex.Foundation.Config;

namespace Quillex.Debugging;

/// <summary>Puts the debug console up in a test build run in the Test environment, and nowhere else.</summary>
public static class DebugTools
{
#if TEST_ENV
    public const bool IsBuiltIn = true;
#else
    public const bool IsBuiltIn = false;
#endif

    public static bool AreShown => IsBuiltIn && Configuration.CurrentEnvironment == Foundation.Config.Environment.Test;

    public static void Start()
    {
        if (AreShown)
        {
            Scene.Persistent.Canvas.Add(DebugConsole.Create());
            AppLogger.Log("[DebugTools] The debug console is up");
        }

        DebugOptions.Initialize();
    }
}
