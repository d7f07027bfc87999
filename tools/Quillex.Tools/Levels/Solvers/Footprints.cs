using Quillex.Tools.Levels.Model;

namespace Quillex.Tools.Levels.Solvers;

/// <summary>A find-the-traces riddle: the squares a hidden piece walked over, and the pieces to choose from.</summary>
public sealed record Footprints(IReadOnlyList<Cell> Traces, string Candidates)
{
    /// <summary>The candidates stand on the bottom row, so the traces keep off it.</summary>
    public const int Rows = Diagram.FullSize - 1;

    public const int MostCandidates = 4;

    public bool IsOnBoard => Traces.All(trace => trace is { X: >= 0 and < Diagram.FullSize, Y: >= 0 and < Rows });

    /// <summary>The candidates that could have left the traces. A pawn may have captured on its way.</summary>
    public IEnumerable<char> Fitting => Candidates.Where(kind => Traces.Zip(Traces.Skip(1)).All(step => CanStep(kind, step)));

    /// <exception cref="FormatException">The text is not of the form "x,y/x,y?RB".</exception>
    public static Footprints Parse(string text) => text.Split('?') is [var traces, var candidates]
        ? new([.. traces.Split('/').Select(ParseCell)], candidates.ToUpperInvariant())
        : throw new FormatException("traces and candidates are parted by one \"?\"");

    public override string ToString() => $"{string.Join('/', Traces.Select(trace => $"{trace.X},{trace.Y}"))}?{Candidates}";

    private static Cell ParseCell(string pair) =>
        pair.Split(',') is [var column, var row] && int.TryParse(column, out var x) && int.TryParse(row, out var y)
            ? new(x, y)
            : throw new FormatException($"\"{pair}\" is not a trace of the form x,y");

    private static bool CanStep(char kind, (Cell From, Cell To) step)
    {
        var board = Diagram.Blank(Diagram.FullSize).With(step.From, kind);
        return board.Attacks(step.From, step.To) || board.Drags(Side.White).Any(move => move.To == step.To);
    }
}
