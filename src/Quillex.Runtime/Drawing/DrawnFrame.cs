namespace Quillex.Runtime.Drawing;

/// <summary>What drawing a frame did, and the areas of the surface drawn again, which hold until the next frame.</summary>
public readonly record struct DrawnFrame(Drawn What, IReadOnlyList<PixelArea> Areas);
