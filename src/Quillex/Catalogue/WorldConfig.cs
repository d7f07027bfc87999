namespace Quillex.Catalogue;

/// <summary>How a world is presented, and how its packages unlock.</summary>
public sealed record WorldConfig(WorldName Id, GameLevelProperties[] GameLevels, bool IsInCarousel = false)
{
    public int NonBonusLevels => GameLevels.Count(package => !package.IsBonus);

    /// <summary>The world's own look, whatever package is current.</summary>
    public BoardColorConfig Look => Files.Instance.Themes[Id];

    public Sprite Thumbnail => new($"{Look.Art}/card");

    public Color ThumbnailColor => Look.ThumbnailColor;

    /// <summary>The current package's own look when it has one, else the world's.</summary>
    public BoardColorConfig BoardColorConfig =>
        Files.Instance.Themes[GameLevels.ElementAtOrDefault(GameState.CurrentPackage)?.BoardColorConfig ?? Id];
}
