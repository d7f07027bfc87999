namespace Quillex.Tools.Levels.Checks;

/// <summary>The groups of modes whose positions are checked, made and solved alike.</summary>
public enum ModeFamily
{
    Puzzle,
    Route,
    Arrange,
    Queens,
    Tour,
    Traces,
    CaptureGame,
    ChessGame,

    /// <summary>The mode brings its own things and needs only a board of the right size.</summary>
    EmptyBoard,
    Editor,
}
