namespace Quillex.Runtime.Drawing;

/// <summary>What a <see cref="DrawCall"/> draws.</summary>
internal enum DrawKind
{
    /// <summary>A rectangle, rounded when the call has a radius.</summary>
    Fill,

    /// <summary>A picture scaled smoothly into a rectangle.</summary>
    Image,

    /// <summary>A picture pixel on pixel, its top left corner at a whole pixel.</summary>
    ImageAt,
}
