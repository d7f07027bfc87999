/*
 * Supplies bishop moves to Guide, for lit cells and check detection alike.
 */
namespace Quillex.Play.Guides;

/// <summary>Along the diagonals.</summary>
public sealed class BishopGuide : IGuide
{
    /// <summary>
    /// Each pair is one ray's column and row step.
    /// </summary>
    public List<(int X, int Y)> Create(int column, int row, string color) => Reach.Rays(column, row, color, (-1, -1), (1, -1), (-1, 1), (1, 1));
}
