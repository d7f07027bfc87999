
namespace Quillex.Play.Flow;

/// <summary>The mode names that the level controller itself treats specially.</summary>
public static class ModeNames
{
    public const string Puzzles = "Puzzles", PuzzlesFast = "PuzzlesFast", PuzzlesComputerStart = "PuzzlesComputerStart";
    public const string HitAllTargets = "HitAllTargets", Coordinates = "Coordinates", FindTheTraces = "FindTheTraces";
    public const string PlayChess = "PlayChess";

    /// <summary>Not a mode of its own: a position of "PlayChess" in which the computer moves at random.</summary>
    public const string PlayChessRandom = "PlayChessRandom";
}
