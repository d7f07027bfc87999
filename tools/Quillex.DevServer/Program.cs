/*
 * Runs the server until SIGINT or SIGTERM, then disposes it in order. The exit code is 0 after a
 * normal stop, 2 for bad arguments and 1 when a file, access or database error ends the run.
 */
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Quillex.DevServer;

try
{
    var options = CommandLine.Parse(args);
    // Without this option, the rest of the program, disposal included, could run inside the signal
    // handler's call to TrySetResult.
    var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    using var backend = DevBackend.Start(options with { Log = Console.Out });
    Console.WriteLine($"Quillex development server on {backend.BaseUrl}; mails go to {backend.OutboxFolder}");
    await stopped.Task;
    return 0;

    void Stop(PosixSignalContext signal)
    {
        // Cancelling the default action keeps the process alive long enough for the using
        // declarations to dispose the backend. A second signal is harmless, since TrySetResult
        // then just returns false.
        signal.Cancel = true;
        stopped.TrySetResult();
    }
}
catch (FormatException error)
{
    Console.Error.WriteLine($"{error.Message}\n{CommandLine.Usage}");
    return 2;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
{
    Console.Error.WriteLine($"The development server could not start: {error.Message}");
    return 1;
}
