namespace Quillex.Catalogue;

/// <summary>A place for further facts about a level.</summary>
public sealed record LevelInfo;
