namespace Quillex.Modes.Scripted;

/// <summary>Puzzles in which an attack on any piece is shown as a check is.</summary>
public sealed class CheckAllPieces(int delay, bool shouldUseNextButton) : Puzzles(delay, shouldUseNextButton)
{
    public override bool CanCheckAnyPiece => true;
}
