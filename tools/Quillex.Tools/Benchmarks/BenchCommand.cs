namespace Quillex.Tools.Benchmarks;

/// <summary>Measures what the game asks of the machine, and fails when a figure falls short.</summary>
public sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage => ": the chess engine's speed, its allocation in a search, and the time of its reply";

    public bool Run(Arguments arguments)
    {
        var engine = EngineBench.Measure();
        Console.WriteLine($"bench: {engine}, {(engine.Passed ? "passed" : "failed")}");
        return engine.Passed;
    }
}
