using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Drills;

/// <summary>A timed run of arrangements: the White pieces are put where a game starts, a star for each set-up.</summary>
public sealed class ArrangePieces : BlitzMode
{
    public override bool HidesGuides => true;

    public override void CreateGuide(Piece piece) => Arrangement.CreateGuide(piece);

    protected override void OnStartMode()
    {
        Hud.helpButton.Hide();
        base.OnStartMode();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        OpenInput();
    }

    protected override Task PieceMoved(Piece piece, int newX, int newY) => Arrangement.PieceMoved(piece, newX, newY, Success);
}
