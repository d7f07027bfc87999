namespace Quillex.Tools.Monkey;

/// <summary>Lets random hands loose on the game, seed after seed, and fails on the first thing a child would suffer from.</summary>
public sealed class MonkeyCommand : ICommand
{
    public string Name => "monkey";

    public string Usage => "[--seed N] [--minutes M] [--seeds K]: random input for M minutes of game time, for K seeds from N";

    public bool Run(Arguments arguments)
    {
        var (first, minutes, seeds) = (arguments.Number("seed", 1), arguments.Number("minutes", 10), arguments.Number("seeds", 1));
        if (minutes <= 0 || seeds <= 0)
            throw new UsageException("--minutes and --seeds take a positive number.");

        var failed = 0;
        var played = 0.0;
        for (var seed = first; seed < first + seeds; seed++)
        {
            var run = MonkeyRun.Play(seed, minutes * 60);
            played += run.GameSeconds;
            Console.WriteLine(run);
            failed += run.Fault is null ? 0 : 1;
        }

        Console.WriteLine($"monkey: {seeds - failed} of {seeds} seeds clean in {played / 3600:0.00} hours of game time");
        return failed == 0;
    }
}
