namespace Quillex.Catalogue;

/// <summary>A riddle: the cells a hidden piece walked over, the candidates' letters, and the right letter.</summary>
public sealed record FindTheTracesData(List<(int X, int Y)> Traces, List<char> Pieces, char Solution)
{
    /// <summary>Reads a position such as "1,2/3,4?NB"; the solution is the first character of its moves.</summary>
    public static FindTheTracesData Parse(Level level) => level.position.Split('?') is [var traces, var pieces] && level.moves.Length > 0
        ? new FindTheTracesData([.. traces.Split('/').Select(ParseCell)], [.. pieces], level.moves[0])
        : throw new UnplayableLevelException($"\"{level.position}\" is not traces and pieces with a solution");

    private static (int, int) ParseCell(string pair) =>
        pair.Split(',') is [var first, var second] && int.TryParse(first, out var x) && int.TryParse(second, out var y)
        && x is >= 0 and < 8 && y is >= 0 and < 8
            ? (x, y)
            : throw new UnplayableLevelException($"\"{pair}\" is not a cell");
}
