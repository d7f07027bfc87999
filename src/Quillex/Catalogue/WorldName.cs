
namespace Quillex.Catalogue;

/// <summary>The id of a world's map and look.</summary>
public enum WorldName
{
    Garden = 1,
    Candy,
    Snow,
    Desert,
    Lava,
    Beach,
    Jungle,
    Electro,
    Old9,
    Old10,
    Old11,
    Space,
    Monster,
    Debug,
}
