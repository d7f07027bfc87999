using Quillex.Play.Flow;

namespace Quillex.Play.Objects;

/// <summary>A sliding thing to collect, such as a balloon.</summary>
public sealed class MovingItem : MovingObject
{
    protected override void OnCollidedWithPlayer(Piece piece) => (GameState.CurrentGameMode as BlitzMode)?.OnItemEaten(piece, this);
}
