namespace Quillex.Catalogue;

/// <summary>The themes by which tagged decorations are shown or hidden.</summary>
public enum WorldType
{
    Kingdom,
    Water,
    Space,
    PlayChess,
}
