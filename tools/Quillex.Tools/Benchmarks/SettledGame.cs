using System.Diagnostics;

namespace Quillex.Tools.Benchmarks;

/// <summary>
/// A published build started on a virtual screen with a data folder of its own, led by clicks to the screen to be
/// measured and left to settle there; ended, and its folder deleted, when disposed.
/// </summary>
public sealed class SettledGame : IDisposable
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4), BetweenClicks = TimeSpan.FromSeconds(2.5);

    private SettledGame(Process process, string dataFolder) => (Process, DataFolder) = (process, dataFolder);

    public Process Process { get; }

    public string DataFolder { get; }

    /// <param name="seededData">The data folder of a player who has played before; a new player without.</param>
    /// <param name="environment">Settings for this start, as the environment gives them.</param>
    public static SettledGame Start(string publishedFolder, string? seededData, VirtualScreen screen,
        IReadOnlyDictionary<string, string> environment, (int X, int Y)[] clicks)
    {
        var data = Directory.CreateTempSubdirectory("quillex-bench-").FullName;
        Process? process = null;
        try
        {
            if (seededData is not null)
                File.Copy(Path.Combine(seededData, "preferences.json"), Path.Combine(data, "preferences.json"));
            var program = Path.Combine(publishedFolder, OperatingSystem.IsWindows() ? "Quillex.Desktop.exe" : "Quillex.Desktop");
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            screen.Prepare(start);
            start.Environment["QUILLEX_DataDir"] = data;
            foreach (var (key, value) in environment)
                start.Environment[key] = value;

            process = Process.Start(start)!;
            if (!StartupBench.WaitForFirstScreen(data, process))
                throw new InvalidOperationException($"The game did not reach a screen that takes input: {process.StandardError.ReadToEnd()}");
            foreach (var (x, y) in clicks)
            {
                Thread.Sleep(BetweenClicks);
                screen.Click(x, y);
            }

            // The pointer is taken off the window, where it would light what it hovers.
            screen.Run("xdotool", "mousemove", "1279", "719");
            Thread.Sleep(Settling);
            return new SettledGame(process, data);
        }
        catch
        {
            End(process, data);
            throw;
        }
    }

    /// <summary>What the game has written to its log so far.</summary>
    public string Log => !Directory.Exists(Path.Combine(DataFolder, "logs")) ? "" : string.Concat(
        Directory.GetFiles(Path.Combine(DataFolder, "logs")).Order(StringComparer.Ordinal).Select(file =>
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }));

    public void Dispose() => End(Process, DataFolder);

    private static void End(Process? process, string dataFolder)
    {
        if (process is not null)
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(dataFolder, recursive: true);
    }
}
