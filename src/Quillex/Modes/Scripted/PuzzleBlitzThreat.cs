namespace Quillex.Modes.Scripted;

/// <summary>A timed run of puzzles in which an attack on any piece is shown as a check is.</summary>
public sealed class PuzzleBlitzThreat : PuzzleBlitz
{
    public override bool CanCheckAnyPiece => true;
}
