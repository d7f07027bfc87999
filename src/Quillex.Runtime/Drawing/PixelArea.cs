namespace Quillex.Runtime.Drawing;

/// <summary>A rectangle of a surface's pixels, from its top left corner, that a frame drew again.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height);
