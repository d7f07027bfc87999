using System.Diagnostics;
using Frostline;

namespace Quillex.Tools.Benchmarks;

/// <summary>The chess engine's speed and appetite, measured against what the game needs of it.</summary>
/// <param name="FirstReplyMilliseconds">Building the engine and its first reply: cold only if nothing used it before.</param>
/// <param name="ReplyMilliseconds">The median time of "go depth 1" in the slowest of a few positions.</param>
public sealed record EngineBench(
    double FirstReplyMilliseconds, double ReplyMilliseconds, long Leaves, double LeavesPerSecond, long BytesAllocatedInSearch)
{
    const int PerftDepth = 6;
    const long ExpectedLeaves = 119_060_324;
    const double MinLeavesPerSecond = 40e6;
    const double FrameMilliseconds = 1000.0 / 60;
    const string CrowdedMiddlegame = "r3k2r/p1ppqpb1/bn2pnp1/3PN3/1p2P3/2N2Q1p/PPPBBPPP/R3K2R w KQkq - 0 1";

    public bool Passed =>
        Leaves == ExpectedLeaves && LeavesPerSecond >= MinLeavesPerSecond
        && BytesAllocatedInSearch == 0 && ReplyMilliseconds < FrameMilliseconds / 2;

    /// <summary>Takes a few seconds, and leaves the interpreter with a new engine.</summary>
    public static EngineBench Measure()
    {
        var (host, output) = (Universal.Host, Restrictions.Output);

        // Without a host the engine plays at full strength, which is its slowest, and no game hears the answers.
        Universal.Host = null;
        try
        {
            var firstReply = Milliseconds(StartAndReply);
            var reply = new[] { Position.StartingFEN, CrowdedMiddlegame }.Max(MedianReply);
            long leaves = 0;
            var perftTime = Milliseconds(() => leaves = Perft.Count(new Position(Position.StartingFEN), PerftDepth));
            return new EngineBench(firstReply, reply, leaves, leaves / perftTime * 1000, AllocationInSearch());
        }
        finally
        {
            Universal.Init();
            (Universal.Host, Restrictions.Output) = (host, output);
        }
    }

    public override string ToString() =>
        $"engine: {Leaves:N0} leaves at {LeavesPerSecond / 1e6:0} million a second, "
        + $"{BytesAllocatedInSearch} bytes allocated in search, "
        + $"reply in {ReplyMilliseconds:0.00} ms ({FirstReplyMilliseconds:0} ms the first time, with start-up)";

    static void StartAndReply()
    {
        Universal.Init();
        Restrictions.Output = OutputType.None;
        Reply();
    }

    static void Reply() => Universal.Run("go depth 1");

    static double MedianReply(string fen)
    {
        const int Runs = 21;
        Universal.Run("position fen " + fen);
        return Enumerable.Range(0, Runs).Select(_ => Milliseconds(Reply)).Order().ElementAt(Runs / 2);
    }

    static long AllocationInSearch()
    {
        var position = new Position(CrowdedMiddlegame);
        Restrictions.Reset();
        Restrictions.Depth = 8;
        Universal.Engine.GetMove(position);
        Universal.Engine.Reset();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Universal.Engine.GetMove(position);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
