namespace Quillex.Catalogue;

/// <summary>The picture and sound of every item and monster, by key.</summary>
public sealed class GameAssetsConfig(Dictionary<string, AssetConfig> items)
{
    public IEnumerable<string> Keys => items.Keys;

    public AssetConfig GetItem(string key) => items.GetValueOrDefault(key) ?? new AssetConfig();
}
