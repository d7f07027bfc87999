namespace Quillex.Foundation.Analytics.Journals;

/// <summary>A crash log that stays on this machine.</summary>
public sealed class CrashJournal() : Journal("crash"), ICrashLog
{
    public void Log(string text) => Write(text);
}
