/*
 * Works in two roles: without a world it starts this same command once per world as child
 * processes, and with one it plays that world through WorldRun. The parent learns a child's
 * verdict from the last line of its output, so the wording printed by PlayWorld and the search in
 * Run must stay in step.
 */
using System.Diagnostics;
using Quillex.Catalogue;
using Quillex.Tools.Levels;

namespace Quillex.Tools.Playing;

/// <summary>
/// Plays every shipped package to its end by pointer input. Each world is played by a new guest in a process of its own,
/// so that the worlds run side by side; with --world the command plays that one world itself.
/// </summary>
public sealed class PlaythroughCommand : ICommand
{
    private const string Done = "played";

    public string Name => "playthrough";

    public string Usage => "[--world N] [--jobs N]: plays every package of every world, or of one, from a new guest to its end";

    public bool Run(Arguments arguments)
    {
        // The default of -1 fails the pattern, so a missing or negative world leads to the
        // parallel run.
        if (arguments.Number("world", -1) is >= 0 and var world)
            return PlayWorld(world);

        var worlds = WorldFile.ReadTable(Repository.Content).Count;
        var jobs = arguments.Number("jobs", Environment.ProcessorCount);
        var results = new string[worlds];
        // Each index writes its own slot, so no lock is needed and the results print in world
        // order, whichever child ends first.
        Parallel.For(0, worlds, new ParallelOptions { MaxDegreeOfParallelism = jobs }, index => results[index] = RunChild(index));
        foreach (var result in results)
            Console.WriteLine(result.TrimEnd());

        // A last line ending in "40 stages played, 0 faults" passes; "played, 10 faults" does not
        // match, nor does "broken off" or the message for a silent child.
        var failed = results.Count(result => !result.TrimEnd().Split('\n')[^1].Contains($" {Done}, 0 faults"));
        Console.WriteLine(failed == 0 ? $"playthrough: all {worlds} worlds played without a fault" : $"playthrough: {failed} of {worlds} worlds failed");
        return failed == 0;
    }

    private static bool PlayWorld(int world)
    {
        var run = new WorldRun(world);
        try
        {
            run.Play();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Console.WriteLine($"world {world}: the run broke off: {error}");
            Console.WriteLine($"world {world}: broken off");
            return false;
        }

        foreach (var fault in run.Faults)
            Console.WriteLine(fault);
        Console.WriteLine($"world {world}: {run.PackagesFinished} of {Files.GetNumPackagesInMap(world)} packages, {run.StagesPlayed} stages {Done}, {run.Faults.Count} faults");
        return run.Faults.Count == 0;
    }

    private static string RunChild(int world)
    {
        var start = ToolProcess.StartInfo("playthrough", "--world", $"{world}");
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var child = Process.Start(start)!;
        // Both streams are drained at once, because a child that fills an unread error pipe would
        // block and never close its output.
        var error = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return output.Trim().Length > 0 ? output : $"world {world}: the process ended with {child.ExitCode}: {error.Result}";
    }
}
