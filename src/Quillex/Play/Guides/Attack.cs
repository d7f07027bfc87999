namespace Quillex.Play.Guides;

/// <summary>A piece on one cell attacks what stands on another.</summary>
public readonly record struct Attack(int X, int Y, int TargetX, int TargetY);
