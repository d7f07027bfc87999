using System.Diagnostics;

namespace Quillex.Tools.Tests;

/// <summary>Plays every shipped package to its end by pointer input, a new guest and a process for each world.</summary>
public sealed class PlaythroughTests
{
    [Fact]
    public async Task Every_world_is_played_to_its_end_without_a_fault()
    {
        var tool = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quillex.Tools.exe" : "Quillex.Tools");
        using var run = Process.Start(new ProcessStartInfo(tool, ["playthrough"]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var (reading, errors) = (run.StandardOutput.ReadToEndAsync(), run.StandardError.ReadToEndAsync());
        await run.WaitForExitAsync();
        var output = await reading;

        // The engine's reports of its search say nothing about the levels.
        var report = output.Split('\n').Where(line => !line.StartsWith("info ")).Append(await errors);
        Assert.True(run.ExitCode == 0, string.Join('\n', report));
        Assert.EndsWith("without a fault", output.TrimEnd());
    }
}
