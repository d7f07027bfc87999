namespace Quillex.Runtime.Hosting;

/// <summary>How grave a log line is. A failure is an exception that nothing handled.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    Failure,
}
