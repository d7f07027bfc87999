namespace Quillex.Runtime.Drawing;

/// <summary>What the drawing of one frame did.</summary>
public enum Drawn
{
    /// <summary>Nothing had changed: the surface shows the frame already, and there is nothing new to show.</summary>
    Nothing,

    /// <summary>Only the areas that changed were drawn again on the surface.</summary>
    Parts,

    /// <summary>The whole frame was drawn on the surface.</summary>
    Whole,

    /// <summary>The whole frame went straight to the window's own pixels; the surface has not got it.</summary>
    WholeOnWindow,
}
