/*
 * Holds a colour as floats, reads it from hex text through one parser that either throws or
 * reports failure, and turns it into Skia's bytes for drawing.
 */
using System.Globalization;
using SkiaSharp;

namespace Quillex.Runtime.Drawing;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1), Black = new(0, 0, 0), Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string text) =>
        TryHex(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryHex(string text, out Color color)
    {
        // Six digits get full alpha, so "#FF8000" is read as 0xFF8000FF: red 1, green 128/255,
        // blue 0, alpha 1.
        var digits = text.Length == 7 ? text + "FF" : text;
        // Stays 0 when the text is refused, so the caller then gets transparent black.
        var rgba = 0u;
        var isColor = digits is ['#', ..] && digits.Length == 9 && uint.TryParse(digits[1..], NumberStyles.HexNumber, null, out rgba);
        color = new Color((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f);
        return isColor;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>This colour moved towards another by a share from 0 to 1; the alpha stays.</summary>
    public Color Mix(Color other, float share) =>
        new(float.Lerp(R, other.R, share), float.Lerp(G, other.G, share), float.Lerp(B, other.B, share), A);

    /// <summary>
    /// Opacity scales only the alpha; red, green and blue are not premultiplied.
    /// </summary>
    internal SKColor ToSkia(float opacity = 1) => new(Byte(R), Byte(G), Byte(B), Byte(A * opacity));

    /// <summary>
    /// The cast cuts off fractions, so adding a half rounds to nearest: 0.5 gives 128.
    /// </summary>
    private static byte Byte(float share) => (byte)(Math.Clamp(share, 0, 1) * 255 + 0.5f);
}
