/*
 * Init only fills the fields; the inherited Start then turns them into a picture and a position,
 * so Init has to come first.
 */
using Quillex.Play.Boards;
using Quillex.Play.Effects;

namespace Quillex.Play.Objects;

/// <summary>Something to collect, or, when it is White, an obstacle.</summary>
public sealed class Item : CellObject
{
    public const string Target = "Target", Cup = "Cup", Diamond = "Diamond", Candy = "Candy";

    /// <summary>The asset key.</summary>
    public string item = "";

    private Particles? _cupParticle;

    public void Init(int x, int y, string key, string color, AudioClip? hitSound) =>
        (this.x, this.y, item, this.color, HitSound) = (x, y, key, color, hitSound);

    protected override void ChangeSprite()
    {
        Sprite = item == Candy ? Sprites.candies.Random() : AssetProvider.GetItemSprite(item);
        // Start can run again on a reused object, so the old glitter goes first; otherwise a cup
        // that became a candy would keep it.
        _cupParticle?.Node.Destroy();
        _cupParticle = item == Cup ? Node.Add(new Particles(ParticleStyles.Glitter(CellCoordinates.CellSize))) : null;
        _cupParticle?.Play();
    }
}
