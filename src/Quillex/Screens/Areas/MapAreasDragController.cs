/*
 * Keeps the row's place in _x, which dragging and timed animation change and OnLateFrame turns
 * into the content node's position. OnFrame reads the pointer, except during an animation, and a
 * released drag calls Move; the strip's buttons call Move or JumpToScreen. Both go through
 * SetUpMove, which picks the target, and Focus, which updates the strip; Animate then moves the
 * row frame by frame. EndAnimation makes the place reached the new rest place, from which the next
 * drag or move is measured.
 */
namespace Quillex.Screens.Areas;

/// <summary>
/// A row of full-width area screens that follows a horizontal drag, stretches like a rubber band beyond both ends,
/// and snaps to a neighbour once let go; the strip of area buttons shows and changes which screen is in view.
/// Positions are in the row's own units, one screen being <see cref="SCREEN_SZIE_X"/> wide.
/// </summary>
public sealed class MapAreasDragController(Node content, Node areaButtonHolder) : Component, IOverlay
{
    public const float SCREEN_SZIE_X = 2436, MAX_DRAG_X = 384, DRAG_THESHOLD_X_TO_MOVE_SCREENS = 96;
    public const float DRAG_X_THRESHOLD_FOR_START_DRAGGING = 0.1f, DRAG_ANIMATION_TIME_SINGLE = 0.3f, DRAG_ANIMATION_TIME_MULTIPLE = 0.5f;
    public const float SNAP_BACK_TIME = 0.15f;

    // Kept for a gentler rubber band that was tried and set aside.
    public const float MOUSE_DELTA_DIMINISHING_RETURN_FACTOR = 0.1f, MOUSE_DELTA_DIMINISHING_RETURN_MAX = 0.95f;

    /// <summary>
    /// Active during a drag, so that it lies over the row and keeps the pointer from what is below.
    /// </summary>
    private readonly Node _collider = new Node("drag cover").Fill().Blocking().Hidden();
    private List<IMoveableScreen> _screens = [];
    private List<AreaButton> _areaButtons = [];
    private int _currentScreen, _previousScreen;
    /// <summary>
    /// _currentTime is the animation's progress as a fraction, not in seconds.
    /// </summary>
    private float _normalizedDrag, _currentTime, _x;
    private bool _isDragging, _isClicked, _uiInterrupt, _isAnimating;
    private float _sourcePositionX, _sourceOriginalPositionX, _targetX, _targetTempX, _targetAnimationTime;
    private float _lastMouseX, _mouseDeltaX;
    private DragDirection _currentDragDirection;
    private float _contentOriginalPositionX;
    private OverlayedButton? _currentInteractingButton;
    private Action? _animationEnded;

    public int CurrentScreen => _currentScreen;

    public bool IsAnimating => _isAnimating;

    public bool IsDragging => _isDragging;

    /// <summary>The row's x, in its own units; 0 shows the first screen.</summary>
    public float RowX => _x;

    /// <summary>
    /// The row's x with the current screen at rest, such as -4872 for index 2. During an animation
    /// it is still the place being left.
    /// </summary>
    public float RestX => _contentOriginalPositionX;

    /// <summary>How far the rubber band is stretched, from 0 to 1.</summary>
    public float NormalizedDrag => _normalizedDrag;

    public float AnimationTime => _targetAnimationTime;

    /// <summary>
    /// Focus uses a screen's index to find its button, so there must be a button for each screen,
    /// in the same order.
    /// </summary>
    public void Init(List<IMoveableScreen> screens, List<AreaButton> areaButtons)
    {
        (_screens, _areaButtons) = (screens, areaButtons);
        for (var i = 0; i < screens.Count; i++)
        {
            screens[i].Node.Show();
            screens[i].Node.Position = new Vector2(i * SCREEN_SZIE_X, 0);
            screens[i].SetIsAnimating(false);
        }

        for (var i = 0; i < areaButtons.Count; i++)
            areaButtons[i].Init(i, areaButtons.Count, UiInteracted, index => JumpToScreen(index), () => Move(DragDirection.Right, 1), () => Move(DragDirection.Left, 1));

        // Levels are counted from 0 on through all the areas, not afresh in each.
        var index = 0;
        foreach (var button in content.GetAll<MapLevelButton>())
            button.Init(this, index++);
    }

    /// <summary>
    /// The index must be that of an existing screen; for any other the row stays put and no button
    /// is focused.
    /// </summary>
    public void ResetMap(int focusIndex)
    {
        JumpToScreen(focusIndex, isAnimate: false);
        // A jump to the screen already current, as at the start, counts as no move and does not
        // tell the screen that it is in view, so it is told here.
        _screens[_currentScreen].SetIsAnimating(true);
        for (var i = 0; i < _areaButtons.Count; i++)
            _areaButtons[i].SetIsFocused(i == focusIndex);
    }

    public void JumpToScreen(int index) => JumpToScreen(index, isAnimate: true);

    public void JumpToScreen(int index, bool isAnimate)
    {
        var direction = index > _currentScreen ? DragDirection.Right : DragDirection.Left;
        var jumps = Math.Abs(index - _currentScreen);
        if (!SetUpMove(direction, jumps, singleTime: true))
        {
            Focus(isAnimate);
            return;
        }

        // The screens in between are not swept past: the row starts one screen short of the target, with the
        // screen being left put in front at the place that is in view now.
        _targetTempX = direction == DragDirection.Right
            ? _contentOriginalPositionX - (jumps - 1) * SCREEN_SZIE_X
            : _contentOriginalPositionX + (jumps - 1) * SCREEN_SZIE_X;
        _sourcePositionX = _targetTempX;
        if (!isAnimate)
        {
            Focus(isAnimate: false);
            return;
        }

        // From screen 0 to 3 the target is -7308 and the row starts at -4872. The old screen is
        // put at 4872, which cancels that offset and keeps it in view as the row begins to glide
        // one width.
        _x = _targetTempX;
        var previous = _screens[_previousScreen].Node;
        var remembered = previous.Position.X;
        previous.Position = new Vector2(-_targetTempX, 0);
        previous.Order = 10;
        // Run by EndAnimation, when the old screen has left the view and can return to its own
        // place.
        _animationEnded = () => (previous.Position, previous.Order) = (new Vector2(remembered, 0), null);
        Focus(isAnimate: true);
    }

    public void ButtonIsInteracting(OverlayedButton button) => _currentInteractingButton = button;

    protected override void OnCreated()
    {
        Node.Add(_collider);
        var screens = content.Children.SelectMany(child => child.Components).OfType<IMoveableScreen>().ToList();
        Init(screens, [.. areaButtonHolder.GetAll<AreaButton>()]);
        ResetMap(0);
    }

    protected override void OnFrame()
    {
        if (_isAnimating)
        {
            Animate();
            return;
        }

        var pointerX = PointerX();
        if (Pointer.WasPressed)
            (_isClicked, _lastMouseX) = (true, pointerX);

        if (Pointer.WasReleased)
        {
            _isClicked = false;
            var wasDragging = _isDragging;
            SetDragging(false);
            if (wasDragging)
            {
                // Measured from the rest place: at rest on -2436, an _x of -2532 or less goes on
                // and -2340 or more goes back. Anything between gives None, which Move turns into
                // a snap back.
                var direction = _x <= _contentOriginalPositionX - DRAG_THESHOLD_X_TO_MOVE_SCREENS ? DragDirection.Right
                    : _x >= _contentOriginalPositionX + DRAG_THESHOLD_X_TO_MOVE_SCREENS ? DragDirection.Left
                    : DragDirection.None;
                Move(direction, 1);
            }

            _uiInterrupt = false;
            return;
        }

        if (_isClicked)
        {
            // Covers a press on the strip that was reported before this frame read it, when
            // _isClicked was set afterwards. If the report comes later, UiInteracted clears
            // _isClicked itself.
            if (_uiInterrupt)
            {
                (_isClicked, _uiInterrupt) = (false, false);
                return;
            }

            // _lastMouseX still holds the place of the press, so slow movement adds up, and Drag
            // below applies the whole distance in the same frame.
            _mouseDeltaX = pointerX - _lastMouseX;
            if (Math.Abs(_mouseDeltaX) >= DRAG_X_THRESHOLD_FOR_START_DRAGGING)
            {
                _isClicked = false;
                SetDragging(true);
            }
        }

        if (_isDragging)
            Drag(pointerX);
    }

    protected override void OnLateFrame()
    {
        // Fits one screen to the node's width. A node 1218 wide and 600 high gives a scale of 0.5,
        // so screens are made 1200 high to fill it. The lower bound avoids dividing by zero while
        // the node has no width.
        var scale = Node.Size.X / SCREEN_SZIE_X;
        content.Scale = new Vector2(scale);
        content.Position = new Vector2(_x * scale, content.Position.Y);
        foreach (var screen in _screens)
            screen.Node.Size = new Vector2(SCREEN_SZIE_X, Node.Size.Y / Math.Max(scale, 1e-3f));
        // The buttons change width while their focus animates, so the strip is laid out again each
        // frame.
        areaButtonHolder.Get<Stack>()?.Arrange();
    }

    private void UiInteracted() => (_isClicked, _uiInterrupt) = (false, true);

    private void Drag(float pointerX)
    {
        var dx = pointerX - _lastMouseX;
        _lastMouseX = pointerX;
        var isLast = _currentScreen == _screens.Count - 1;
        // Beyond an end, a step counts less the further the row is stretched: on the first screen
        // at an _x of 192, half of MAX_DRAG_X, a step of 10 moves 5. Steps back inward are not
        // damped.
        if ((isLast && dx < 0) || (_currentScreen == 0 && dx > 0))
        {
            var stretch = isLast ? -MAX_DRAG_X : MAX_DRAG_X;
            _normalizedDrag = Math.Clamp((_x - _contentOriginalPositionX) / stretch, 0, 1);
            _x += dx * (1 - _normalizedDrag);
        }
        else
        {
            _x += dx;
        }
    }

    private void SetDragging(bool isDragging)
    {
        if (isDragging && !_isDragging)
        {
            // The press has become a drag, so the level button under it must not click on release.
            _currentInteractingButton?.Interrupt();
            _currentInteractingButton = null;
        }

        _isDragging = isDragging;
        _collider.Active = isDragging;
    }

    /// <summary>A move by a drag or an arrow: to a neighbour, or back to the rest place.</summary>
    private void Move(DragDirection direction, int jumps)
    {
        // The result is not needed: for an impossible move the target is already the rest place,
        // and the row glides back from where the drag left it.
        SetUpMove(direction, jumps, singleTime: false);
        _sourcePositionX = _x;
        Focus(isAnimate: true);
    }

    /// <summary>Chooses the target and the time; false when the move cannot be made and the row only goes back.</summary>
    private bool SetUpMove(DragDirection direction, int jumps, bool singleTime)
    {
        (_currentTime, _isAnimating, _currentDragDirection) = (0, true, direction);
        _previousScreen = _currentScreen;
        // With 5 screens, going right from index 4 asks for 5 <= 4 and fails; None and zero jumps
        // fail too.
        var isPossible = jumps > 0 && direction switch
        {
            DragDirection.Right => _currentScreen + jumps <= _screens.Count - 1,
            DragDirection.Left => _currentScreen - jumps >= 0,
            _ => false,
        };
        if (!isPossible)
        {
            (_targetX, _targetAnimationTime) = (_contentOriginalPositionX, SNAP_BACK_TIME);
            return false;
        }

        _screens[_currentScreen].SetIsAnimating(false);
        _targetX = direction == DragDirection.Right
            ? _contentOriginalPositionX - jumps * SCREEN_SZIE_X
            : _contentOriginalPositionX + jumps * SCREEN_SZIE_X;
        // JumpToScreen passes singleTime because the row then glides one width however far the
        // jump goes.
        _targetAnimationTime = singleTime || jumps == 1 ? DRAG_ANIMATION_TIME_SINGLE : DRAG_ANIMATION_TIME_MULTIPLE;
        _currentScreen += direction == DragDirection.Right ? jumps : -jumps;
        _screens[_currentScreen].SetIsAnimating(true);
        return true;
    }

    private void Focus(bool isAnimate)
    {
        _sourceOriginalPositionX = _sourcePositionX;
        if (!isAnimate)
        {
            // Off comes before on, because when no move was made both indices name the same
            // button, which must end up focused.
            _areaButtons[_previousScreen].SetIsFocused(false);
            _areaButtons[_currentScreen].SetIsFocused(true);
            _x = _targetX;
            EndAnimation();
            return;
        }

        if (_previousScreen != _currentScreen)
        {
            _areaButtons[_previousScreen].SetIsFocused(false, _targetAnimationTime);
            _areaButtons[_currentScreen].SetIsFocused(true, _targetAnimationTime);
        }

        // A jump that could not be made has set no starting point, so the way back begins where
        // the row is.
        if (_currentDragDirection == DragDirection.None || _previousScreen == _currentScreen)
            _sourcePositionX = _x;
    }

    private void Animate()
    {
        _currentTime += Clock.Delta / _targetAnimationTime;
        _x = _sourcePositionX + (_targetX - _sourcePositionX) * Math.Clamp(_currentTime, 0, 1);
        if (_currentTime >= 1)
        {
            // Lands exactly on the target, since EndAnimation takes _x as the new rest place and
            // an error would carry over into later moves.
            _x = _targetX;
            EndAnimation();
        }
    }

    private void EndAnimation()
    {
        _isAnimating = false;
        _contentOriginalPositionX = _x;
        _normalizedDrag = 0;
        _animationEnded?.Invoke();
        _animationEnded = null;
    }

    private float PointerX()
    {
        // Dividing by the row's scale lets it follow the pointer one to one: at a scale of 0.5, 48
        // local units are 96 row units, enough to change screens.
        var scale = Node.Size.X / SCREEN_SZIE_X;
        return Node.ToLocal(Pointer.Position).X / Math.Max(scale, 1e-3f);
    }
}
