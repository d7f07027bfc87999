using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Effects;
using Quillex.Widgets;

namespace Quillex.Play.Objects;

/// <summary>A candidate beside the board: the picture of a piece that might have left the traces, to be tapped.</summary>
public sealed class TraceSelectionObject : Component, IPointerHandler
{
    public const float Side = 116;

    /// <summary>How many candidates a column beside a board has room for.</summary>
    public const int ColumnPlaces = 4;

    private static readonly Color _wrongColor = SquareIndicatorManager.Danger;

    private readonly Plate _tile = new(Palette.Cream, 30) { Ink = Palette.Ink, Outline = 4.5f, Lip = 6, Shadow = 6 };
    private readonly Picture _picture = Ui.Image(null, Side * 0.8f);
    private readonly Picture _cross = Ui.Image(Icons.Close, Side * 0.34f);

    /// <summary>The candidate's kind.</summary>
    public string Piece { get; private set; } = "";

    public bool IsWrong { get; private set; }

    /// <summary>A tile, named after its kind, whose completed taps are handed on.</summary>
    public static TraceSelectionObject Create(string piece, Action<TraceSelectionObject> onTap)
    {
        var candidate = new TraceSelectionObject();
        var face = new Node("Tile").Sized(Side).Having(candidate._tile).With(candidate._picture.At(0, 4), candidate._cross.Pin(Anchor.TopRight, 6, -6));
        Ui.Pressable(piece, face, () => onTap(candidate)).Having(candidate);
        candidate.Display(piece);
        return candidate;
    }

    /// <summary>Shows the piece in the user's set of pictures.</summary>
    public void Display(string piece)
    {
        Piece = piece;
        _picture.Sprite = Sprites.GetPiece(Sides.White, piece);
        _cross.Node.Hide();
    }

    /// <summary>Lights the tile while the pointer is over it.</summary>
    public void SetIsSelected(bool toState) => _tile.Color = IsWrong ? _wrongColor : toState ? Palette.Gold : Palette.Cream;

    /// <summary>Marks the candidate as tried: red, with a cross, so that the colour is not all that tells it.</summary>
    public void WrongSelection()
    {
        IsWrong = true;
        SetIsSelected(false);
        _cross.Node.Show();
        _cross.PopIn();
        Node.Wobble(12, 0.5f);
    }

    public void OnPointerEnter() => SetIsSelected(true);

    public void OnPointerExit() => SetIsSelected(false);

    public void OnPointerDown() => SetIsSelected(false);
}
