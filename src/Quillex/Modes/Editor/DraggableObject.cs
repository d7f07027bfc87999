/*
 * Carries an object through press, drag and release. OnFirstFrame finds the CellObject, without
 * which no drag can begin; StartDrag notes the pick-up, OnPointerDrag lifts the object once the
 * pointer has gone far enough and lets it trail behind, and EndDrag hands over to Drop. Drop
 * either removes the object or has Settle glide it into place. Until that glide ends _settling is
 * set, and a new press finishes it at once before the next drag starts.
 */
using Quillex.Foundation.Platform;
using Quillex.Foundation.Services;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Objects;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Modes.Editor;

/// <summary>Lets an object that stands on a cell be carried to another cell in the editor, or off the board to be thrown away.</summary>
public sealed class DraggableObject : Component, IPointerHandler
{
    public bool canDrag = true, returnToOriginalOnInvalidDrop = true, snapToGrid = true, validateBoardBounds = true;
    public bool enableHoverAnimation = true;
    public float dragThreshold = Piece.LiftThreshold, hoverScaleMultiplier = 1.5f, hoverAnimationDuration = 0.1f;

    private const float ShortestSettleSeconds = 0.1f, FloatingOrder = 100;

    private CellObject? _cellObject;
    private MovementSettings _speeds = MovementSettings.Default();
    /// <summary>
    /// Dragging begins with the press, floating only once the threshold is crossed, so a plain tap
    /// neither brings the object to the front nor enlarges it.
    /// </summary>
    private bool _isDragging, _isFloating;
    private Vector2 _pickUpPosition, _pickUpPointer, _targetPosition, _restingScale;
    private (int? Layer, int? Order) _restingSorting;
    private (Job Job, Vector2 Final)? _settling;

    public bool CanDrag => canDrag && Enabled && _cellObject is not null;

    public bool IsDragging => _isDragging;

    /// <summary>Whether the object is carried, or still on its way to where it was let go.</summary>
    public bool IsMoving => _isDragging || _settling is not null;

    public bool KeepsDrag => true;

    public void OnPointerDown()
    {
        if (!CanDrag || !Game.AcceptsInput)
            return;

        StartDrag();
        Sounds.Play(Sounds.dragSound);
    }

    public void OnPointerDrag()
    {
        if (!_isDragging || !CanDrag)
            return;

        _targetPosition = Pointer.Position;
        if (!_isFloating && Vector2.Distance(_targetPosition, _pickUpPointer) >= dragThreshold)
            Float();
        if (!_isFloating)
            return;

        // The mobile lift changes only where the object is drawn; the drop cell is worked out from
        // _targetPosition, without it.
        var shownAt = _targetPosition + new Vector2(0, PlatformManager.IsMobile ? _speeds.MobileLiftOnHold : 0);
        // Covers a share of the remaining gap each frame: 0.25 goes a quarter of the way, and a
        // long frame is capped at 1 so that it cannot overshoot.
        Node.Position = Vector2.Lerp(Node.Position, shownAt, Math.Clamp(Clock.Delta * Piece.FollowRate, 0, 1));
    }

    public void OnPointerUp() => EndDrag();

    public void StartDrag()
    {
        if (_settling is ({ IsRunning: true } job, var final))
        {
            // The glide is stopped first, or it would go on writing the position while the pointer
            // moves the object.
            job.Stop();
            FinishSettling(final);
        }

        (_isDragging, _isFloating) = (true, false);
        _pickUpPosition = snapToGrid ? CellCoordinates.GetCellPosition(_cellObject!.x, _cellObject.y) : Node.Position;
        // A zero scale means not measured yet; measuring once keeps a half-finished hover scale
        // from becoming the resting one.
        if (_restingScale == default)
            _restingScale = Node.Scale;
        _targetPosition = _pickUpPointer = Pointer.Position;
    }

    public void EndDrag()
    {
        if (!_isDragging)
            return;

        _isDragging = false;
        Drop();
    }

    protected override void OnFirstFrame()
    {
        _speeds = RemoteConfig.Movement;
        _cellObject = Node.Get<CellObject>();
        if (_cellObject is null)
        {
            AppLogger.LogError("DraggableObject requires a CellObject component on " + Node.Name);
            Enabled = false;
            return;
        }

        _restingSorting = (Node.Layer, Node.Order);
        if (_restingScale == default)
            _restingScale = Node.Scale;
    }

    private void Float()
    {
        _isFloating = true;
        (Node.Layer, Node.Order) = (SortingLayers.PiecesAnimator, (int)FloatingOrder);
        if (PlatformManager.IsMobile && enableHoverAnimation)
            this.ScaleTo(_restingScale * hoverScaleMultiplier, hoverAnimationDuration, Ease.OutSine);
    }

    /// <summary>
    /// The cell under the last pointer position decides the outcome. Another cell on the board
    /// takes the object, and its own cell takes it back; anywhere else it is removed if
    /// returnToOriginalOnInvalidDrop is set, or else settles where it was let go.
    /// </summary>
    private void Drop()
    {
        var cellObject = _cellObject!;
        var (x, y) = CellCoordinates.GetCell(_targetPosition);
        var isOwnCell = (x, y) == (cellObject.x, cellObject.y);
        if (!isOwnCell && (!validateBoardBounds || Board.InRange(x, y)) && Board.IsInGrid(x, y))
        {
            if (Board.GetCellObject(x, y) is { } occupant && occupant != cellObject)
                occupant.RemoveThis(isImmediate: true);
            // The grid changes before the glide, so a press in mid-glide already finds the new
            // cell.
            Board.MoveCellObject(cellObject, x, y);
            Settle(snapToGrid ? CellCoordinates.GetCellPosition(x, y) : _targetPosition, isValid: true);
            return;
        }

        if (!isOwnCell && returnToOriginalOnInvalidDrop)
        {
            // Off the board: the object is thrown away.
            Board.RemoveCellObject(cellObject.x, cellObject.y, isImmediate: true);
            return;
        }

        Settle(isOwnCell && snapToGrid ? CellCoordinates.GetCellPosition(x, y) : isOwnCell ? _pickUpPosition : _targetPosition, isValid: false);
    }

    /// <summary>Glides to where the object now belongs, and puts it back among the board's objects.</summary>
    private void Settle(Vector2 final, bool isValid)
    {
        var speed = isValid ? _speeds.HumanSpeed : _speeds.ReturnSpeed;
        // At a normalised speed of 100, a distance of 300 takes 300 / 400 = 0.75 seconds, while 20
        // would take 0.05 and is raised to 0.1.
        var seconds = Math.Max(Vector2.Distance(Node.Position, final) / (4 * Board.NormalizeToSize(speed)), ShortestSettleSeconds);
        var (start, scale) = (Node.Position, Node.Scale);
        var shrinks = enableHoverAnimation && _isFloating && _restingScale != default;
        var job = this.Tween(nameof(Node.Position), seconds, Ease.Linear, t =>
        {
            Node.Position = Vector2.Lerp(start, final, t);
            if (shrinks)
                Node.Scale = Vector2.Lerp(scale, _restingScale, Ease.InSine(t));
        });
        _settling = (job.Then(() =>
        {
            FinishSettling(final);
            Sounds.Play(Sounds.dropSound);
            _cellObject?.Picture.Squash();
        }), final);
    }

    /// <summary>Also where a settling that was cut short ends up.</summary>
    private void FinishSettling(Vector2 final)
    {
        Node.Position = final;
        if (enableHoverAnimation && _restingScale != default)
            Node.Scale = _restingScale;
        (_isFloating, _settling) = (false, null);
        (Node.Layer, Node.Order) = _restingSorting;
    }
}
