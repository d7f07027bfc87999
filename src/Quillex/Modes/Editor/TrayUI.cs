using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Editor;

/// <summary>One entry of an editor's tray: pressing it lifts a copy, and letting go over a square puts a new object there.</summary>
public abstract class TrayUI : Component, IPointerHandler
{
    public const float Side = 62;

    private const float ImageShare = 0.84f, LiftedScale = 1.6f;

    protected readonly Picture pieceImage = new();

    private Picture? _dragImage;
    private bool _isDragging;

    protected TrayUI() => this.Sized(Side).Having(Ui.Slab(Color.White, 20)).With(pieceImage.Sized(Side * ImageShare).At(0, 2));

    /// <summary>The drag stays with the entry; it never scrolls what is around it.</summary>
    public bool KeepsDrag => true;

    /// <summary>Shows the entry's picture again, as after a change of the piece set.</summary>
    public void UpdateSprite() => pieceImage.Sprite = GetSprite();

    public void OnPointerDown()
    {
        if (!Game.AcceptsInput)
            return;

        _isDragging = true;
        _dragImage?.Node.Destroy();
        _dragImage = Scene.Active.World.Add(new Picture(GetSprite()).OnLayer(SortingLayers.PiecesAnimator, order: 100).Named("DragImage"));
        _dragImage.Node.Size = pieceImage.Node.WorldBounds.Size * LiftedScale;
        _dragImage.Node.WorldPosition = Pointer.Position;
        _dragImage.PopIn(0.15f);
        pieceImage.Squash(-0.15f);
        Sounds.Play(Sounds.dragSound);
    }

    public void OnPointerDrag()
    {
        if (_isDragging && _dragImage is not null)
            _dragImage.Node.WorldPosition = Pointer.Position;
    }

    public void OnPointerUp()
    {
        if (!_isDragging)
            return;

        DropImage();
        var (x, y) = CellCoordinates.GetCell(Pointer.Position);
        if (!Game.AcceptsInput || !Board.InRange(x, y))
            return;

        Board.RemoveCellObject(x, y, isImmediate: true);
        PlaceOnBoard(x, y);
        Sounds.Play(Sounds.piecePlaceSound);
    }

    protected abstract Sprite? GetSprite();

    protected abstract void PlaceOnBoard(int x, int y);

    protected override void OnFirstFrame() => UpdateSprite();

    protected override void OnDisabled() => DropImage();

    private void DropImage()
    {
        _isDragging = false;
        _dragImage?.Node.Destroy();
        _dragImage = null;
    }
}
