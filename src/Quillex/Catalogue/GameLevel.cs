namespace Quillex.Catalogue;

/// <summary>A package: one stone of a map, whose positions are played as its stages.</summary>
public sealed record GameLevel(string? Name, Level[]? Positions);
