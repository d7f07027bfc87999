namespace Quillex.Play.Objects;

/// <summary>The lane of a sliding object: its row, or its column.</summary>
public enum MovementAxis
{
    Horizontal,
    Vertical,
}
