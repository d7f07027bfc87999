
namespace Quillex.Catalogue;

/// <summary>A world's level data: its packages, and the demonstration position of each.</summary>
public sealed record GameWorld(GameLevel[]? Levels, Level[]? Instructions)
{
    public Level[][] GetLevels() => [.. (Levels ?? []).Select(package => package?.Positions ?? [])];
}
