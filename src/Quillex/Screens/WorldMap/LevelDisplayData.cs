namespace Quillex.Screens.WorldMap;

/// <summary>One package of the older map layout: an icon that carries the button, what stands behind it, and its stars or number.</summary>
public sealed record LevelDisplayData(Picture levelIcon, Picture[] backgroundElements, Picture[] stars, Label? numberText = null);
