/*
 * Derives everything from two corners whose order is not enforced: intersecting boxes that lie
 * apart leaves Min above Max, and such a box contains no point.
 */
namespace Quillex.Runtime.Scenes;

/// <summary>An upright rectangle; y grows upwards.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, unlike Contains, so boxes that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Inset(float margin) => new(Min + new Vector2(margin), Max - new Vector2(margin));

    public Box Shift(float x, float y) => new(Min + new Vector2(x, y), Max + new Vector2(x, y));

    /// <summary>The upright rectangle that holds this one after the transformation.</summary>
    public Box Transform(Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Absolute values give the farthest corner on each axis whatever the signs: half sizes 2
        // and 1 turned by 90 degrees reach 1 and 2.
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * half.X + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * half.Y;
        return Around(Vector2.Transform(Center, matrix), reach * 2);
    }
}
