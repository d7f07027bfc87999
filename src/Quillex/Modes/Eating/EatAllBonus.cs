/*
 * Loads a position for each problem, counts its treats, and reports success when the piece's moves
 * have taken as many; each new problem starts the count again.
 */
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;

namespace Quillex.Modes.Eating;

/// <summary>A timed run of treat positions: a star for each one eaten clean.</summary>
public sealed class EatAllBonus : BlitzMode
{
    private int _numCandies, _candiesEaten;

    protected override void OnStartMode()
    {
        base.OnStartMode();
        Hud.helpButton.Hide();
    }

    protected override void CreateNextProblem(bool isRestart)
    {
        LoadPosition(ProblemIndex);
        (_candiesEaten, _numCandies) = (0, Board.GetNumNonMovingConsumableItems());
        OpenInput();
    }

    protected override async Task PieceMoved(Piece piece, int newX, int newY)
    {
        // Taken before the move, while the treat still holds the cell that the piece is about to
        // fill.
        if (Take(newX, newY) is Item)
            _candiesEaten++;

        await MoveAndPromote(piece, newX, newY);
        if (_candiesEaten == _numCandies)
            Success();
    }
}
