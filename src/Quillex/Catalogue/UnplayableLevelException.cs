namespace Quillex.Catalogue;

/// <summary>The level data of the current position cannot be played.</summary>
public sealed class UnplayableLevelException(string reason) : Exception(reason);
