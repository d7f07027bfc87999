namespace Quillex.Catalogue;

/// <summary>One position of a package, as the level data gives it. Every key may be missing.</summary>
public sealed record Level
{
    /// <summary>The opponent's handicap in games against the computer.</summary>
    public int difficulty;

    public string mode = "";

    /// <summary>Short algebraic moves, separated by blanks.</summary>
    public string moves = "";

    /// <summary>A limit of moves.</summary>
    public int numMoves;

    public int numPoints;

    /// <summary>The placement: rows from the top, separated by "/".</summary>
    public string position = "";

    public string positionAfter = "";
    public string positionBefore = "";

    /// <summary>The seconds of a timed run.</summary>
    public int time;

    public int NumberOfMoves => moves.Split().Length;

    public string MoveAt(int index) => moves.Split()[index];
}
