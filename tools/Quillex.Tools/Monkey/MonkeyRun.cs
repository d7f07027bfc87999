/*
 * Plays one seed by creating a Monkey, calling its Act until the budget of game time is used up,
 * and copying its counters into a record. An exception from Start or Act ends the run and becomes
 * the Fault text instead of reaching the caller, so a loop over seeds can carry on.
 */
using System.Diagnostics;
using Quillex.Tools.Driving;

namespace Quillex.Tools.Monkey;

/// <summary>What one seed of random input came to: how long it played, where it went, and what broke, if anything.</summary>
public sealed record MonkeyRun(int Seed, double GameSeconds, TimeSpan RealTime, int Actions, int Marks, IReadOnlyCollection<string> Scenes, IReadOnlyCollection<string> Modes, IReadOnlyCollection<string> EmptyPackages, string? Fault)
{
    /// <summary>Plays until the game time is up or the first fault.</summary>
    public static MonkeyRun Play(int seed, double gameSeconds)
    {
        var watch = Stopwatch.StartNew();
        var monkey = new Monkey(seed);
        string? fault = null;
        try
        {
            monkey.Start();
            while (monkey.GameSeconds < gameSeconds)
                monkey.Act();
        }
        catch (PlayException problem)
        {
            fault = problem.Message;
        }
        catch (Exception exception)
        {
            // The full text keeps the exception's type and stack trace, which a PlayException
            // above goes without.
            fault = exception.ToString();
        }
        finally
        {
            monkey.Dispose();
        }

        // The monkey is read here after Dispose, so its counters, sets and Trail must outlive it.
        return new MonkeyRun(seed, monkey.GameSeconds, watch.Elapsed, monkey.Actions, monkey.Marks, monkey.ScenesVisited, monkey.ModesPlayed, monkey.EmptyPackages, fault is null ? null : $"{fault}\nafter: {monkey.Trail}");
    }

    public override string ToString() =>
        $"seed {Seed}: {GameSeconds / 60:0.0} min of game time in {RealTime.TotalSeconds:0} s, {Actions} actions on {string.Join(", ", Scenes)}, "
        + $"{Modes.Count} modes, {Marks} marks held: "
        + (Fault ?? "clean")
        + (EmptyPackages.Count > 0 ? $"; opened packages without positions: {string.Join("; ", EmptyPackages)}" : "");
}
