/*
 * Turns search results into text, either as protocol lines for a program or as a table for a
 * reader, depending on Restrictions.Output. Report prints one line for the current best line
 * through GetPVString, whose Standard form shares its column layout with WriteHeader through Row.
 * WriteStatistics prints the board beside the counters collected during the search. The ratios
 * guard their divisors, so a search that ended at once can still be reported.
 */
using System.Text;

namespace Frostline;

// What a search writes to the terminal.
public sealed partial class Frost
{
    /// <summary>Up to this depth an iteration reports once; deeper ones report every new best move.</summary>
    public const int SingleVariationDepth = 5;
    public const int DepthWidth = 8;
    public const int ValueWidth = 9;

    const string PawnsFormat = "+0.00;-0.00";

    /// <summary>
    /// Negative widths align to the left, so the header and every row line up as long as both go
    /// through Row.
    /// </summary>
    static readonly CompositeFormat PVFormat = CompositeFormat.Parse("{0,-" + DepthWidth + "}{1,-" + ValueWidth + "}{2}");

    /// <summary>The report of one iteration in the form of <see cref="Restrictions.Output"/>.</summary>
    public string GetPVString(Position position, int depth, int value, IReadOnlyList<int> pv)
    {
        var isMate = Math.Abs(value) > NearCheckmateValue;
        // A mate score is CheckmateValue less the plies to the mate, and this turns plies into
        // full moves, rounding up for the winner: mate after 3 plies gives (1 + 3) / 2 = 2.
        var movesToMate = (CheckmateValue + 1 - Math.Abs(value)) / 2;
        switch (Restrictions.Output)
        {
            case OutputType.Universal:
                var score = isMate ? $"mate {(value < 0 ? "-" : "")}{movesToMate}" : $"cp {value}";
                // The rate is kept per millisecond, so it is multiplied by 1000 here.
                // WriteStatistics prints it as it is, because nodes per millisecond equal
                // thousands of nodes per second.
                return $"info depth {depth} score {score} time {(int)Elapsed} nodes {_totalNodes} "
                    + $"nps {(long)(NodesPerMillisecond() * 1000)} pv {Stringify.Moves(pv)}";
            case OutputType.Standard:
                // The value is in hundredths of a pawn: 25 shows as 0.25 with a plus sign, and
                // zero also takes the plus form.
                var worth = isMate ? $"{(value < 0 ? "-" : "+")}Mate {movesToMate}" : (value / 100.0).ToString(PawnsFormat);
                return Row(depth, worth, Stringify.MovesAlgebraically(position, pv));
            default:
                return "";
        }
    }

    static string Row(params object[] columns) => string.Format(null, PVFormat, columns);

    /// <summary>
    /// With nothing counted the divisor becomes 1, so the share is 0 and not NaN.
    /// </summary>
    static double Share(long part, long whole) => (double)part / Math.Max(1, whole);

    static void WriteHeader()
    {
        Terminal.WriteLine(Row("Depth", "Value", "Principal Variation"));
        Terminal.WriteLine(Terminal.Rule);
    }

    // A shallow search ends before the clock has moved.
    double NodesPerMillisecond() => _totalNodes / Math.Max(1, Elapsed);

    void Report(Position position, int depth, int value)
    {
        if (Restrictions.Output != OutputType.None)
            Terminal.WriteLine(GetPVString(position, depth, value, _pv));
    }

    void WriteStatistics(Position position)
    {
        Terminal.WriteLine(Terminal.Rule);
        Terminal.WriteLine("FEN: " + position.GetFEN());
        Terminal.WriteLine();
        Terminal.WriteLine(position.ToString(
            Name,
            $"{HashAllocation} MB / x{(Environment.Is64BitProcess ? "64" : "86")}",
            "",
            $"Nodes visited      {_totalNodes}",
            $"Search time        {Elapsed:0} ms",
            $"Search speed       {NodesPerMillisecond():0} kN/s",
            "",
            $"Quiescence nodes   {Share(_quiescenceNodes, _totalNodes):0.00%}",
            $"Hash usage         {Share(_table.Count, _table.Capacity):0.00%}",
            $"Hash cutoffs       {Share(_hashCutoffs, _hashProbes):0.00%}",
            $"Static evaluation  {(Evaluate(position) / 100.0).ToString(PawnsFormat)}"));
        Terminal.WriteLine();
    }
}
