namespace Quillex.Runtime.Drawing;

/// <summary>A component that draws.</summary>
public abstract class Graphic : Component
{
    /// <summary>Whether it draws only in and just around its node's rectangle, and can be skipped when that is off screen.</summary>
    protected internal virtual bool StaysInBounds => true;

    /// <summary>Draws in the node's own units.</summary>
    protected internal abstract void Draw(Painter painter);
}
