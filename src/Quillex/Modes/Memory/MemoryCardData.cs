namespace Quillex.Modes.Memory;

/// <summary>One card of the deck: a piece of a kind, or the value that a piece is worth.</summary>
/// <param name="Type">A piece kind, or <see cref="MemoryGameCard.ValueType"/>.</param>
public sealed record MemoryCardData(string Type, int Value);
