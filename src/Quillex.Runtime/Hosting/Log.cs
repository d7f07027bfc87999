namespace Quillex.Runtime.Hosting;

/// <summary>The runtime's log, written through the host.</summary>
public static class Log
{
    static Log() => Statics.ResetOnStart(() => Written = null);

    public static event Action<LogLevel, string>? Written;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Reports an exception that escaped a callback. Being cancelled is not a failure.</summary>
    public static void Failure(Exception exception)
    {
        if (exception is not OperationCanceledException)
            Write(LogLevel.Failure, exception.ToString());
    }

    /// <summary>Runs a callback so that its failure is logged and the game goes on.</summary>
    public static void Guard<T>(T target, Action<T> callback)
    {
        try
        {
            callback(target);
        }
        catch (Exception exception)
        {
            Failure(exception);
        }
    }

    private static void Write(LogLevel level, string text)
    {
        Loop.Running?.Host.Write(level, text);
        Written?.Invoke(level, text);
    }
}
