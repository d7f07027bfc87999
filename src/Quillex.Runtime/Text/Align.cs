namespace Quillex.Runtime.Text;

/// <summary>Where lines sit in their box. The start is the right side in a right-to-left text.</summary>
public enum Align
{
    Center,
    Start,
    Left,
    Right,
}
