/*
 * Shares one full and one empty star sprite, and picks between them by a flag.
 */
namespace Quillex.Widgets;

/// <summary>The two stars.</summary>
public static class GlobalAssets
{
    public static readonly Sprite ActiveStar = new("ui/star-full"), InactiveStar = new("ui/star-empty");

    public static Sprite GetStarSprite(bool isActive) => isActive ? ActiveStar : InactiveStar;
}
