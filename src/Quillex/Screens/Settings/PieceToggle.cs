/*
 * Links a Toggle to one piece set, kept in the user's record as the enum's number; SettingsPanel
 * redraws the pieces and saves after SetAsPiece.
 */
using Quillex.Progress;

namespace Quillex.Screens.Settings;

/// <summary>The choice of one set of piece pictures.</summary>
public sealed class PieceToggle(PieceType pieceType) : Component
{
    public PieceType pieceType = pieceType;

    public Toggle Toggle => Node.Get<Toggle>()!;

    public bool IsCurrentPiece => IsPieceType(CurrentUser.Record.pieces);

    public void SetAsPiece() => CurrentUser.Record.pieces = (int)pieceType;

    public bool IsPieceType(int n) => (int)pieceType == n;
}
