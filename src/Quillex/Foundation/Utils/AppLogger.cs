using System.Diagnostics;
using RuntimeLog = Quillex.Runtime.Hosting.Log;

namespace Quillex.Foundation.Utils;

/// <summary>The game's way into the log. A line begins with its writer's class in brackets.</summary>
public static class AppLogger
{
    static AppLogger() => Statics.ResetOnStart(() => ErrorLogged = null);

    /// <summary>The crash reporter's log listens here.</summary>
    public static event Action<string>? ErrorLogged;

    public static void Log(string text) => RuntimeLog.Info(text);

    public static void LogWarning(string text) => RuntimeLog.Warning(text);

    public static void LogError(string text)
    {
        RuntimeLog.Error(text);
        ErrorLogged?.Invoke(text);
    }

    [Conditional("TEST_ENV"), Conditional("LOCAL_ENV")]
    public static void DevLog(string text) => RuntimeLog.Info("[DEV] - " + text);

    [Conditional("TEST_ENV"), Conditional("LOCAL_ENV")]
    public static void DevWarning(string text) => RuntimeLog.Warning("[DEV WARN] - " + text);

    [Conditional("TEST_ENV"), Conditional("LOCAL_ENV")]
    public static void DevError(string text) => RuntimeLog.Error("[DEV ERROR] - " + text);
}
