namespace Quillex.Catalogue;

/// <summary>The names of an item's picture and of the sound it makes when it is taken.</summary>
public sealed record AssetConfig(string? sprite = null, string? hitSound = null);
