using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>What a timed run has earned so far. The stars grow smaller when there are many.</summary>
public sealed class BlitzStars : Component
{
    private const float Padding = 12;
    // Three to a row while they are few, so that a single sweet is big enough to be seen.
    private const int FewestColumns = 3;

    private readonly Grid starContainer = new(FewestColumns, Vector2.One);
    private readonly Plate containerImage;

    public BlitzStars() => containerImage = this.OnPlate(0).With(starContainer.At(0, 3)).Node.Get<Plate>()!;

    public int StarCount => starContainer.Node.Children.Count;

    /// <summary>A star, or the picture of what was collected.</summary>
    public Node AddStar(Sprite? sprite = null)
    {
        var star = starContainer.Node.Add(new Picture(sprite ?? GlobalAssets.ActiveStar));
        star.PopIn();
        return star;
    }

    public void RemoveStar()
    {
        if (starContainer.Node.Children is [.., var last])
            last.Destroy();
    }

    public void ResetStars() => starContainer.Node.DestroyChildren();

    public void Show() => Node.Show();

    public void Hide() => Node.Hide();

    protected override void OnLateFrame()
    {
        starContainer.Columns = Math.Max(FewestColumns, (int)MathF.Ceiling(MathF.Sqrt(StarCount)));
        starContainer.CellSize = new Vector2((HudPlate.Width - 2 * Padding) / starContainer.Columns);
        for (var i = 0; i < StarCount; i++)
            starContainer.Node.Children[i].Size = starContainer.CellSize;
        starContainer.Arrange();

        containerImage.Enabled = StarCount > 0;
        Node.Size = new Vector2(HudPlate.Width, StarCount > 0 ? starContainer.Node.Size.Y + 2 * Padding + 6 : 0);
    }
}
