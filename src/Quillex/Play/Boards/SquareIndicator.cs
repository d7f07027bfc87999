/*
 * Shows a tinted plate, hidden at first, over one cell. Set sizes, places and shows it; Unset only
 * hides it, so it can be reused.
 */
using Quillex.Widgets;

namespace Quillex.Play.Boards;

/// <summary>Tints one square of the board.</summary>
public class SquareIndicator : Component
{
    private readonly Plate _sprite;

    public SquareIndicator() => _sprite = this.OnLayer(SortingLayers.Markers).Hidden().Node.Attach(new Plate(Color.Clear));

    public bool IsEnabled { get; set; } = true;

    public void Set(int x, int y)
    {
        // An ignored call leaves the marker as it was, even if visible elsewhere.
        if (x < 0 || y < 0 || !IsEnabled)
            return;

        UpdateScale();
        Node.Position = CellCoordinates.GetCellPosition(x, y);
        Node.Show();
    }

    public void Unset() => Node.Hide();

    public void SetColor(Color color) => _sprite.Color = color;

    public void UpdateScale() => this.Sized(Board.BoardCellSize);
}
