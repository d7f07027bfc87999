using Quillex.Play.Boards;
using Quillex.Play.Effects;

namespace Quillex.Modes.Editor;

/// <summary>A tray entry that puts a new piece of one kind and colour on the board.</summary>
public sealed class PieceTrayUI : TrayUI
{
    public readonly string pieceName, pieceColor;

    public PieceTrayUI(string pieceName, string pieceColor)
    {
        (this.pieceName, this.pieceColor) = (pieceName, pieceColor);
        Node.Name = $"tray {pieceColor} {pieceName}";
    }

    /// <summary>Raised when the user chooses another set of piece pictures; the settings panel's change is passed on here.</summary>
    public static event Action? TypeChanged;

    public static void OnTypeChanged() => TypeChanged?.Invoke();

    protected override Sprite GetSprite() => Sprites.GetPiece(pieceColor, pieceName);

    protected override void PlaceOnBoard(int x, int y) => Board.AddPiece(x, y, pieceName, pieceColor).Picture.Squash();

    protected override void OnCreated() => TypeChanged += UpdateSprite;

    protected override void OnDestroyed() => TypeChanged -= UpdateSprite;
}
