namespace Quillex.Catalogue;

/// <summary>A position without its goals.</summary>
public sealed record Problem(
    string mode, string position, string positionBefore, string positionAfter, string moves, int time, int difficulty);
