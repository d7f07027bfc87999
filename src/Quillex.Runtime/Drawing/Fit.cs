namespace Quillex.Runtime.Drawing;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum Fit
{
    /// <summary>Whole and centred, leaving the rest empty.</summary>
    Contain,

    /// <summary>Filling the rectangle, cropped evenly at the sides or at the top.</summary>
    Cover,

    Stretch,

    /// <summary>As high as the rectangle, and repeated sideways.</summary>
    Tile,
}
