namespace Quillex.Screens.Areas;

/// <summary>Which way a drag moves the row of area screens: Right goes on to the next, Left back.</summary>
public enum DragDirection
{
    None,
    Left,
    Right,
}
