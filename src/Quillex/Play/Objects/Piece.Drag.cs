using Quillex.Catalogue;
using Quillex.Play.Boards;
using Quillex.Play.Flow;
using Quillex.Play.Guides;
using Quillex.Widgets;
using Quillex.Widgets.Feedback;

namespace Quillex.Play.Objects;

/// <summary>Picking a piece up, carrying it, and what a drop means.</summary>
public sealed partial class Piece : IPointerHandler
{
    /// <summary>How far the pointer must travel, in world units, before a press becomes a drag.</summary>
    public const float LiftThreshold = 0.3f;

    /// <summary>The share of the way to the pointer that a carried object would cover in a second at its first pace.</summary>
    public const float FollowRate = 20;

    private const float LiftedScale = 1.5f, LiftSeconds = 0.1f;

    /// <summary>The pointer pressed this piece and has not let go.</summary>
    public bool drag;

    /// <summary>Where the pointer is during a drag.</summary>
    public Vector2 targetPosition;

    private bool _isFloating;
    private Vector2 _pickUpPosition, _pickUpPointer;
    private float _liftAboveFinger;

    public bool CanInteract => Game.AcceptsInput && (color == Sides.White || Mode.CanFreeDrag) && !IsAnimated && !IsBeingRemoved;

    public bool CanDrag => drag && CanInteract;

    private static GameMode Mode => GameState.CurrentGameMode;

    public void OnPointerDown()
    {
        if (!CanInteract)
            return;

        Board.All<Piece>().ForEach(other => other.BlinkEnd());
        (drag, _isFloating, _pickUpPosition) = (true, false, Node.Position);
        targetPosition = _pickUpPointer = Pointer.Position;
        _liftAboveFinger = PlatformManager.IsMobile ? Speeds.MobileLiftOnHold : 0;

        Vibrations.MediumFeedback();
        PlacementIndicator.Instance.AttachToPiece(this);
        SourceSquareIndicator.Instance.Unset();
        SourceSquareIndicator.Instance.Set(x, y);
        Mode.CreateGuide(this);
        Node.Layer = SortingLayers.PiecesAnimator;
        Sounds.Play(Sounds.dragSound);
        Picture.Squash(-0.12f);
    }

    public void OnPointerDrag()
    {
        // The pause menu, or the end of the level, takes the piece out of the hand.
        if (!CanDrag)
        {
            CancelDrag();
            return;
        }

        targetPosition = Pointer.Position;
        if (!_isFloating && Vector2.Distance(targetPosition, _pickUpPointer) >= LiftThreshold)
            Lift();
        if (!_isFloating)
            return;

        var shownAt = targetPosition + new Vector2(0, _liftAboveFinger);
        if (Mode.UseDragGuidePlaceholder)
            GuidePlaceholder.Instance.SetGuidePlaceholderPosition(this, shownAt);
        else
            Node.Position = Vector2.Lerp(Node.Position, shownAt, Math.Clamp(Clock.Delta * FollowRate, 0, 1));
    }

    public void OnPointerUp() => StopDrag(handlePiece: CanDrag);

    public void CancelDrag() => StopDrag(handlePiece: false);

    /// <param name="handlePiece">Whether the place of the drop counts; if not, the piece just goes back.</param>
    public void StopDrag(bool handlePiece)
    {
        if (!drag)
            return;

        EndDrag();
        Vibrations.MediumFeedback();
        Game.Run(() => handlePiece ? Drop() : GoBack());
    }

    private void EndDrag()
    {
        if (drag)
            PlacementIndicator.Current?.Detach();
        drag = false;
    }

    private void Lift()
    {
        _isFloating = true;
        if (Mode.UseDragGuidePlaceholder)
            return;

        dragEffect.PlayDragEffect(isComputer: false);
        if (PlatformManager.IsMobile)
            Node.ScaleTo(LiftedScale, LiftSeconds, Ease.OutSine);
    }

    private Task Drop()
    {
        var (dropX, dropY) = CellCoordinates.GetCell(targetPosition);
        if (IsOnTray ? !_isFloating : (dropX, dropY) == (x, y))
        {
            // A tap: the guide stays lit, and a tap on one of its cells sends the piece there.
            Board.ClickedPiece = this;
            return MoveToCellAnimation(Speeds.ReturnSpeed, x, y);
        }

        if (Board.InRange(dropX, dropY))
            return Mode.CanFreeDrag || Guide.IsInGuide(dropX, dropY) ? MoveToCellHuman(dropX, dropY) : GoBack();
        if (!Mode.CanFreeDrag)
            return GoBack();

        RemoveThis(isImmediate: true);
        return Task.CompletedTask;
    }

    private Task GoBack() => MoveToCellHuman(x, y, Speeds.ReturnSpeed);
}
