namespace Quillex.Runtime.Text;

/// <summary>Everything besides the words and the box that decides how a text is laid out and painted.</summary>
internal readonly record struct TextLook(
    Font Font, float Size, Color Color, Color OutlineColor, float Outline, Align Align, bool IsRightToLeft, bool IsRich, bool Wraps);
