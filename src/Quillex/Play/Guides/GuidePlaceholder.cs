using Quillex.Play.Objects;
using Quillex.Widgets;

namespace Quillex.Play.Guides;

/// <summary>A ghost that is dragged in a piece's stead, in modes where the piece itself must stay in harm's way.</summary>
public sealed class GuidePlaceholder : Singleton<GuidePlaceholder>
{
    private readonly Picture _guidePlaceholder;

    public GuidePlaceholder() =>
        _guidePlaceholder = Node.Add(new Picture { Tint = Color.White.WithAlpha(0.6f) }.OnLayer(SortingLayers.PiecesAnimator).Hidden());

    public void SetGuidePlaceholderPosition(Piece piece, Vector2 position)
    {
        _guidePlaceholder.Sprite = piece.Sprite;
        (_guidePlaceholder.Node.Size, _guidePlaceholder.Node.Position) = (piece.Node.Size, position);
        _guidePlaceholder.Node.Show();
    }

    public void Hide() => _guidePlaceholder.Node.Hide();
}
