using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;

namespace Quillex.Modes.Editor;

/// <summary>A tray entry that puts a new item on the board, which can then be dragged about or off it.</summary>
public sealed class ItemTrayUI : TrayUI
{
    public readonly string itemAssetKey;

    public ItemTrayUI(string itemAssetKey)
    {
        this.itemAssetKey = itemAssetKey;
        Node.Name = $"tray {itemAssetKey}";
    }

    protected override Sprite? GetSprite() => AssetProvider.GetItemSprite(itemAssetKey);

    protected override void PlaceOnBoard(int x, int y)
    {
        var item = Board.AddItem(x, y, itemAssetKey, Sides.White)!;
        if (item.Node.Get<DraggableObject>() is null)
            item.Node.Attach(new DraggableObject());
    }
}
