using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Widgets;

namespace Quillex.Play.Guides;

/// <summary>One cell of the guide: a dot where the piece may go, a frame where it may capture.</summary>
public sealed class GuideObject : Component, IPointerHandler
{
    private static readonly Sprite Dot = new("board/guide-dot"), Ring = new("board/guide-ring");

    public readonly int x, y;

    private readonly Picture _marker;

    public GuideObject(int x, int y)
    {
        (this.x, this.y) = (x, y);
        _marker = this.OnLayer(SortingLayers.Guides).Hidden().Node.Add(new Picture().Fill());
    }

    /// <summary>Whether the cell is lit.</summary>
    public bool IsActive => Node.Active;

    public void ToggleActive(bool isActive) => Node.Active = isActive;

    public void ToggleVisible(bool isVisible) => _marker.SetAlpha(isVisible ? 1 : 0);

    public void OnClick()
    {
        if (Game.AcceptsInput && Board.ClickedPiece is { } piece)
            Game.Run(() => piece.MoveToCellHuman(x, y));
    }

    protected override void OnEnabled() => _marker.PopIn(0.15f);

    protected override void OnLateFrame()
    {
        _marker.Sprite = Board.CellIsFree(x, y) ? Dot : Ring;
        ToggleVisible(Guide.IsVisible);

        // While a tapped piece waits, the lit cell takes the tap from whatever stands on it.
        Node.BlocksPointer = Board.isClickedCell;
    }
}
