using Quillex.Play.Flow;

namespace Quillex.Play.Objects;

/// <summary>A sliding monster that catches the child's piece.</summary>
public sealed class MovingTrap : MovingObject
{
    protected override void OnCollidedWithPlayer(Piece piece) => Game.Instance.PlayerEaten(piece, this);
}
