namespace Quillex.Catalogue;

/// <summary>How a package stands in its world.</summary>
/// <param name="UnlocksOnLevel">For a bonus package, the package whose completion opens it.</param>
/// <param name="BoardColorConfig">The world whose look the package borrows, if any.</param>
public sealed record GameLevelProperties(bool IsBonus = false, int UnlocksOnLevel = 0, WorldName? BoardColorConfig = null);
