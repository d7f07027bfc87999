namespace Frostline;

/// <summary>The engine's player.</summary>
public sealed partial class Frost
{
    public const int MovesLimit = 256;

    public static readonly int[] PieceValue = [0, 0, 100, -100, 350, -350, 370, -370, 575, -575, 1025, -1025, 3000, -3000];
}
