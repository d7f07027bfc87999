namespace Quillex.Foundation.Analytics;

/// <summary>The lines that accompany a crash report.</summary>
public interface ICrashLog
{
    void Log(string text);
}
