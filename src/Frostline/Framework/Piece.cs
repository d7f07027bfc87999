namespace Frostline;

/// <summary>Piece codes: a type, plus the colour in the lowest bit.</summary>
public static class Piece
{
    public const int Empty = 0;
    public const int Pawn = 2;
    public const int Knight = 4;
    public const int Bishop = 6;
    public const int Rook = 8;
    public const int Queen = 10;
    public const int King = 12;

    public const int Type = 14;
    public const int Colour = 1;

    public const int Min = 2;
    public const int Max = 13;
}
