using Quillex.Catalogue;

namespace Quillex.Play.Effects;

/// <summary>An item's picture and sound by its key; an unknown key has neither.</summary>
public static class AssetProvider
{
    public static Sprite? GetItemSprite(string key) => Files.Instance.Assets.GetItem(key).sprite is { } name ? new Sprite(name) : null;

    public static AudioClip? GetItemHitSound(string key) => Files.Instance.Assets.GetItem(key).hitSound is { } name ? new AudioClip(name) : null;
}
