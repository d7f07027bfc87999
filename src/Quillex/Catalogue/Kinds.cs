namespace Quillex.Catalogue;

/// <summary>The names by which piece kinds travel.</summary>
public static class Kinds
{
    public const string Pawn = "Pawn", Knight = "Knight", Bishop = "Bishop", Rook = "Rook", Queen = "Queen", King = "King";

    /// <summary>From the least to the most valuable.</summary>
    public static readonly IReadOnlyList<string> All = [Pawn, Knight, Bishop, Rook, Queen, King];
}
