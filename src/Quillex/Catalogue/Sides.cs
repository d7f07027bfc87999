namespace Quillex.Catalogue;

/// <summary>The names of the two colours. The child plays White; among items, White ones are obstacles.</summary>
public static class Sides
{
    public const string White = "White", Black = "Black";
}
