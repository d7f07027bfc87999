using Quillex.Play.Effects;

namespace Quillex.Play.Objects;

/// <summary>A creature on a cell. What it does depends on its kind and on the mode.</summary>
public sealed class Monster : CellObject
{
    /// <summary>The kind.</summary>
    public int index;

    public string assetKey = "";

    private const float BreathsASecond = 0.4f;

    // Each breathes in its own time.
    private float _breath = Chance.Decoration.NextSingle() * 2;
    private Job? _breathing;

    protected override void ChangeSprite() => Sprite = AssetProvider.GetItemSprite(assetKey);

    /// <summary>
    /// It rocks by an animation of its own rather than by the clock's time, so that under a pause it holds still,
    /// and rocks on from there.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        _breathing = Removal.EachFrame(delta =>
        {
            Picture.Node.Rotation = 3 * float.SinPi(_breath += 2 * BreathsASecond * delta);
            return false;
        });
    }

    protected override void OnDisabled() => _breathing?.Stop();
}
