using Quillex.Play.Effects;

namespace Quillex.Play.Objects;

/// <summary>A creature on a cell. What it does depends on its kind and on the mode.</summary>
public sealed class Monster : CellObject
{
    /// <summary>The kind.</summary>
    public int index;

    public string assetKey = "";

    // Each breathes in its own time.
    private readonly float _phase = Chance.Decoration.NextSingle() * 2;

    protected override void ChangeSprite() => Sprite = AssetProvider.GetItemSprite(assetKey);

    protected override void OnFrame() => Picture.Node.Rotation = 3 * (float)double.SinPi(Clock.Now * 0.8 + _phase);
}
