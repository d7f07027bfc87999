
namespace Quillex.Catalogue;

/// <summary>A look: the board's colours, an accent, the colour of the map's road, and the folder of its pictures.</summary>
public sealed record BoardColorConfig(string Art, Color BoardBackground, Color DarkCell, Color LightCell, Color ThumbnailColor, Color Path)
{
    /// <summary>The backdrop of a level.</summary>
    public Sprite Theme => new($"{Art}/sky", $"{Art}/far", $"{Art}/near");
}
