/*
 * Offers a single piece, which is a child of the board's node and not of the tray. SetPiece
 * creates it, and OnLateFrame keeps it aligned with the tray until it is dragged, animated or
 * gone.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Widgets;

namespace Quillex.Play.Objects;

/// <summary>A holder beside the board that offers one piece to drag onto it.</summary>
public sealed class PieceTray : Component
{
    private const float Side = 180, PieceShare = 0.8f;

    public string pieceName = Kinds.Queen, pieceColor = Sides.White;

    /// <summary>Whether the tray refills itself.</summary>
    public bool isAuto;

    public PieceTray() => this.Sized(Side).Having(Ui.Slab(Palette.Sand, 40));

    public Piece? PieceOnTray
    {
        // Reads as null once the piece has left the tray, though the field still holds it, so
        // SetPiece and OnDisabled do not destroy a piece that was already placed.
        get => field is { IsOnTray: true, IsBeingRemoved: false } ? field : null;
        private set;
    }

    public void SetPiece() => SetPiece(pieceName, pieceColor);

    public void SetPiece(string kind, string color)
    {
        PieceOnTray?.DestroyThis();
        PieceOnTray = new Piece { IsOnTray = true, piece = kind, color = color }.OnLayer(SortingLayers.PiecesAnimator, order: 2);
        // IsOnTray is set before Start, which therefore skips the cell's size and position; Hold
        // supplies both.
        Board.Instance.Node.Add(PieceOnTray!).Start();
        Hold(PieceOnTray!);
    }

    public void Show() => Node.Show();

    public void Hide() => Node.Hide();

    protected override void OnDisabled() => PieceOnTray?.DestroyThis();

    protected override void OnLateFrame()
    {
        if (isAuto && PieceOnTray is null)
            SetPiece();

        // The tray moves with the window's edge.
        if (PieceOnTray is { drag: false, IsAnimated: false } piece)
            Hold(piece);
    }

    private void Hold(Piece piece) => (piece.Node.Position, piece.Node.Size) = (Node.WorldBounds.Center, Node.WorldBounds.Size * PieceShare);
}
