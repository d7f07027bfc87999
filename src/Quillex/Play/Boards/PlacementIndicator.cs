using Quillex.Play.Guides;
using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Play.Boards;

/// <summary>The ring on the cell where the dragged piece would land. Under a finger it is large enough to peep out.</summary>
public sealed class PlacementIndicator : Singleton<PlacementIndicator>
{
    public const float MobileScale = 1.5f, ComputerScale = 0.75f;

    // The picture has a wide soft margin, so it is drawn larger than the share of a cell that it marks.
    private const float PictureScale = 1.3f;

    private readonly Picture _ring;
    private Piece? _attachedPiece;

    public PlacementIndicator() => _ring = Node.Add(new Picture(new Sprite("board/placement")).OnLayer(SortingLayers.Guides).Hidden());

    public bool IsEnabled { get; set; } = true;

    public void AttachToPiece(Piece piece) => _attachedPiece = piece;

    public void Detach()
    {
        Hide();
        _attachedPiece = null;
    }

    public void Show() => _ring.Node.Show();

    public void Hide()
    {
        _ring.Node.Hide();
        GuidePlaceholder.Instance.Hide();
    }

    public void UpdateScale() => _ring.Sized(Board.BoardCellSize * PictureScale * (PlatformManager.IsMobile ? MobileScale : ComputerScale));

    protected override void OnFrame()
    {
        if (!IsEnabled || _attachedPiece is null)
            return;

        var (x, y) = CellCoordinates.GetCell(_attachedPiece.targetPosition);
        _ring.Node.Position = CellCoordinates.GetCellPosition(x, y);
        _ring.Node.Active = Board.InRange(x, y);
    }
}
