/*
 * Init fixes the two ends of the lane and the pace, and OnFrame then carries the object between
 * them, flipping one direction flag at each turn. Touches arrive separately, through the
 * ContactBox, and pass a filter before a subclass decides in OnCollidedWithPlayer what they mean.
 */
using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;

namespace Quillex.Play.Objects;

/// <summary>Slides back and forth along a lane outside the grid, turning at the board's edge and before an obstacle.</summary>
public abstract class MovingObject : BoardObject
{
    // In world units.
    private const float LookAhead = 1;

    private Vector2 _startPos, _endPos;
    private float _speed;
    private bool _inverseDirection;

    protected MovingObject() => Node.Attach(new ContactBox(0.6f)).Touched += OnTouched;

    public void Init(int x, int y, Sprite? sprite, MovementAxis axis, float speed, AudioClip? hitSound)
    {
        // With a BoardSize of 8, last is 7, so a horizontal lane at y = 3 runs from cell (0, 3) to
        // (7, 3), and x only picks the starting point.
        var last = Board.BoardSize - 1;
        (Sprite, HitSound, _speed) = (sprite, hitSound, Board.NormalizeToSize(speed));
        (_startPos, _endPos) = axis == MovementAxis.Vertical
            ? (CellCoordinates.GetCellPosition(x, 0), CellCoordinates.GetCellPosition(x, last))
            : (CellCoordinates.GetCellPosition(0, y), CellCoordinates.GetCellPosition(last, y));
        this.Sized(CellCoordinates.CellSize).MoveToCell(x, y);
    }

    public void MoveToCell(int x, int y) => Node.Position = CellCoordinates.GetCellPosition(x, y);

    public void ChangeSprite(Sprite sprite) => Sprite = sprite;

    protected abstract void OnCollidedWithPlayer(Piece piece);

    protected override void OnRemoved() => Board.movingObjects.Remove(this);

    protected override void OnFrame()
    {
        if (Game.Paused || IsBeingRemoved)
            return;

        var (position, target) = (Node.Position, _inverseDirection ? _startPos : _endPos);
        Node.Position = Motion.Towards(position, target, _speed * Clock.Delta);
        // Arrival is tested first: an object that starts on its target has no direction, and
        // normalizing a zero vector would give NaN. The flip takes effect on the next frame.
        if (Node.Position == target || IsObstacleAt(position + Vector2.Normalize(target - position) * LookAhead))
            _inverseDirection = !_inverseDirection;
    }

    private static bool IsObstacleAt(Vector2 point)
    {
        var (x, y) = CellCoordinates.GetCell(point);
        return Board.GetCellObject(x, y) is Item { color: Sides.White };
    }

    private void OnTouched(ContactBox other)
    {
        // A piece already being removed is ignored, so it cannot be collected or caught again on
        // its way out.
        if (!IsBeingRemoved && !Game.IsHalted && other.Node.Get<Piece>() is { color: Sides.White, IsBeingRemoved: false } piece)
            OnCollidedWithPlayer(piece);
    }
}
