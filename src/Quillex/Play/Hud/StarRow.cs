/*
 * Lays out a grid of hollow stars, each holding a filled one that is switched on or off. The
 * filled pictures' active flags are the only record of the count; Fill sets them at once, and
 * Award adds the staggered entrance.
 */
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>Stars in their hollows; those earned are filled.</summary>
public sealed class StarRow : Component
{
    private const float SecondsBetweenStars = 0.18f;

    private readonly Picture[] _stars;

    public StarRow(int count, float size, int columns)
    {
        _stars = [.. Enumerable.Range(0, count).Select(i => Ui.Image(GlobalAssets.ActiveStar, size).Named($"Star{i}"))];
        this.With(_stars.Select(star => Ui.Image(GlobalAssets.InactiveStar, size).With(star)))
            .Node.Attach(new Grid(columns, new Vector2(size * 1.04f))).Arrange();
    }

    public int Filled => _stars.Count(star => star.Node.Active);

    /// <summary>
    /// Counts beyond the row light every star, and zero or less lights none.
    /// </summary>
    public void Fill(int earned)
    {
        foreach (var (index, star) in _stars.Enumerate())
            star.Node.Active = index < earned;
    }

    /// <summary>Pops the earned stars in, one after another.</summary>
    public void Award(int earned)
    {
        Fill(earned);
        // Delays grow by 0.18 seconds, so the third star waits 0.54.
        foreach (var (index, star) in _stars.Enumerate())
            star.PopIn(delay: (index + 1) * SecondsBetweenStars);
    }
}
