using Quillex.Play.Flow;

namespace Quillex.Modes.Scripted;

/// <summary>Puzzles that begin with a move of the computer.</summary>
public sealed class PuzzlesComputerStart(int delay, bool shouldUseNextButton) : Puzzles(delay, shouldUseNextButton, isWhiteStart: false)
{
    protected override bool CanPlay(string mode) => mode == ModeNames.PuzzlesComputerStart;
}
