using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Quillex.Tools.Benchmarks;

/// <summary>The published game started again and again, timed to the first screen that takes input, as its log tells.</summary>
public static partial class StartupBench
{
    private const int Starts = 5;

    /// <summary>The median of a few starts, in milliseconds, the first of which also fills the system's file cache.</summary>
    public static double Measure(string publishedFolder, string seededData, VirtualScreen screen) =>
        Enumerable.Range(0, Starts).Select(_ => Start(publishedFolder, seededData, screen)).Order().ElementAt(Starts / 2);

    private static double Start(string publishedFolder, string seededData, VirtualScreen screen)
    {
        var data = Directory.CreateTempSubdirectory("quillex-bench-").FullName;
        try
        {
            File.Copy(Path.Combine(seededData, "preferences.json"), Path.Combine(data, "preferences.json"));
            var program = Path.Combine(publishedFolder, OperatingSystem.IsWindows() ? "Quillex.Desktop.exe" : "Quillex.Desktop");
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            screen.Prepare(start);
            start.Environment["QUILLEX_DataDir"] = data;
            using var game = Process.Start(start)!;
            try
            {
                for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited; Thread.Sleep(20))
                {
                    if (FirstScreen(data) is { } milliseconds)
                        return milliseconds;
                }

                throw new InvalidOperationException($"The game did not reach a screen that takes input: {game.StandardError.ReadToEnd()}");
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Waits until the game in this data folder has logged its first screen that takes input; false when it did not in time.</summary>
    public static bool WaitForFirstScreen(string data, Process game)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited; Thread.Sleep(20))
        {
            if (FirstScreen(data) is not null)
                return true;
        }

        return false;
    }

    private static double? FirstScreen(string data)
    {
        var logs = Path.Combine(data, "logs");
        if (!Directory.Exists(logs))
            return null;

        foreach (var file in Directory.GetFiles(logs))
        {
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            if (TakesInput().Match(reader.ReadToEnd()) is { Success: true } found)
                return double.Parse(found.Groups[1].Value);
        }

        return null;
    }

    [GeneratedRegex(@"takes input (\d+) ms after the start")]
    private static partial Regex TakesInput();
}
