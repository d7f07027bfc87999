using Quillex.Catalogue;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Drills;

/// <summary>One arrangement as a stage of a package: the White pieces are put where a game starts.</summary>
public sealed class ArrangePiecesNoTimer : StageGameMode
{
    public override bool HidesGuides => true;

    public override void CreateGuide(Piece piece) => Arrangement.CreateGuide(piece);

    protected override void OnStartMode()
    {
        Hud.retryButton.Show();
        LoadPosition(GameState.CurrentLevel);
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY) => Arrangement.PieceMoved(piece, newX, newY, Success);
}
