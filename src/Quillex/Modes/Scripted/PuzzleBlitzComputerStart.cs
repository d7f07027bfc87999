namespace Quillex.Modes.Scripted;

/// <summary>A timed run of puzzles that begin with a move of the computer.</summary>
public sealed class PuzzleBlitzComputerStart() : PuzzleBlitz(isWhiteStart: false);
