namespace Quillex.Runtime.Timing;

/// <summary>The two ways a task leaves the straight path: nobody awaits it, or it runs outside the loop.</summary>
public static class Tasks
{
    /// <summary>Lets a task run on by itself, and logs it if it fails.</summary>
    public static void Forget(this Task task) => _ = Observe(task);

    /// <summary>Marks a task that takes real time (a socket, a process), so that a manual clock can wait for it.</summary>
    public static async Task<T> Outside<T>(this Task<T> task)
    {
        var context = Loop.Current.Context;
        context.OutsideTasks++;
        try
        {
            return await task;
        }
        finally
        {
            context.OutsideTasks--;
        }
    }

    private static async Task Observe(Task task)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (task.Exception?.InnerException is { } exception)
            Log.Failure(exception);
    }
}
