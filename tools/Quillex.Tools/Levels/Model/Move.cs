namespace Quillex.Tools.Levels.Model;

/// <summary>A drag from one cell to another, with the capital letter of the piece chosen when a pawn promotes.</summary>
public readonly record struct Move(Cell From, Cell To, char? Promotion = null);
