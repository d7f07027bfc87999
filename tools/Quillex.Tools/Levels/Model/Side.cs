namespace Quillex.Tools.Levels.Model;

/// <summary>Whose an object on the board is. The child plays White.</summary>
public enum Side
{
    None,
    White,
    Black,
}
