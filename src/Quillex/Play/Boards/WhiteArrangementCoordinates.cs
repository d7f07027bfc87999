/*
 * Holds columns and rows for the full board only, where row 7 is the bottom one.
 */
namespace Quillex.Play.Boards;

/// <summary>The home squares of White's pieces.</summary>
public static class WhiteArrangementCoordinates
{
    public static readonly Coordinate LeftRook = new(0, 7), LeftKnight = new(1, 7), LeftBishop = new(2, 7), Queen = new(3, 7);
    public static readonly Coordinate King = new(4, 7), RightBishop = new(5, 7), RightKnight = new(6, 7), RightRook = new(7, 7);
}
