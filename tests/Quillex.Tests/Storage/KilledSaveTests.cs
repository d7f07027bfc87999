using System.Diagnostics;
using Quillex.Tools.Storage;

namespace Quillex.Tests.Storage;

/// <summary>A process killed at any moment of a save leaves the last finished save, or a newer one, for the next start.</summary>
public sealed class KilledSaveTests
{
    private const int Folders = 8;
    private const int KillsPerFolder = 25;

    [Fact]
    public void Two_hundred_kills_in_the_middle_of_saving_lose_no_finished_save()
    {
        var problems = Enumerable.Range(0, Folders).AsParallel().WithDegreeOfParallelism(Folders).SelectMany(KillRepeatedly).ToList();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    private static List<string> KillRepeatedly(int seed)
    {
        using var folder = new TempFolder();
        var random = new Random(seed);
        var problems = new List<string>();
        for (var kill = 0; kill < KillsPerFolder; kill++)
        {
            var announced = SaveUntilKilled(folder.Path, random);
            var preferences = Preferences.Open(folder.Path);
            var save = preferences.GetInt(SaveLoopCommand.SaveKey);
            if (save < announced)
                problems.Add($"Killed after save {announced}, the next start read save {save}");
            if (preferences.GetString(SaveLoopCommand.RecordKey) != (save == 0 ? "" : SaveLoopCommand.Record(save)))
                problems.Add($"Save {save} holds another save's record");
        }

        // A whole file every time, never a torn one that had to be set aside for the copy.
        problems.AddRange(Directory.GetFiles(folder.Path, "*unreadable*").Select(file => $"{Path.GetFileName(file)} was set aside"));
        return problems;
    }

    /// <summary>Starts a saving process, kills it a random while later, and returns the last save it finished.</summary>
    private static int SaveUntilKilled(string folder, Random random)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quillex.Tools.exe" : "Quillex.Tools");
        using var saver = Process.Start(new ProcessStartInfo(tool, ["save-loop", folder]) { RedirectStandardOutput = true })!;
        var announced = 0;
        using var firstSave = new ManualResetEventSlim();
        saver.OutputDataReceived += (_, line) =>
        {
            if (int.TryParse(line.Data, out var save))
            {
                Volatile.Write(ref announced, save);
                firstSave.Set();
            }
        };
        saver.BeginOutputReadLine();

        // Most kills fall soon after the first save, while the next is being written; some come much later.
        firstSave.Wait(TimeSpan.FromSeconds(20));
        Thread.Sleep(random.Next(4) == 0 ? random.Next(20, 200) : random.Next(0, 8));
        saver.Kill();
        saver.WaitForExit();
        return Volatile.Read(ref announced);
    }
}
