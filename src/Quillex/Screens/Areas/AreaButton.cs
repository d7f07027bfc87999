/*
 * Switches one strip button between its wide and narrow looks and passes presses to the carousel
 * through the delegates given to Init. Init must run first, and once per button, since it finds
 * the child nodes by name and adds click handlers. The timed SetIsFocused animates and ends by
 * calling the immediate one, so IsFocused changes when the animation is over.
 */
namespace Quillex.Screens.Areas;

/// <summary>
/// One area's button in the strip under the carousel. The focused one is wide and offers the neighbours' arrows;
/// the others are narrow and jump to their area when tapped.
/// </summary>
public sealed class AreaButton : Component, IPointerHandler
{
    public const float TEXT_SIZE_FOCUSED = 36, TEXT_SIZE_NOT_FOCUSED = 22, SIZE_X_FOCUSED = 398, SIZE_X_NOT_FOCUSED = 190;

    private Action? _buttonInteractedDelegate, _buttonClickedRightDelegate, _buttonClickedLeftDelegate;
    private Action<int>? _buttonClickedDelegate;
    private Button _button = null!;
    private Node _navigation = null!, _focused = null!, _notFocused = null!;
    private Label _text = null!;
    private Job? _resizing;
    private int _index;

    public bool IsFocused { get; private set; }

    public void Init(int index, int numberOfElements, Action buttonInteractedDelegate, Action<int> buttonClickedDelegate,
        Action buttonClickedRightDelegate, Action buttonClickedLeftDelegate)
    {
        (_index, _buttonInteractedDelegate, _buttonClickedDelegate) = (index, buttonInteractedDelegate, buttonClickedDelegate);
        (_buttonClickedRightDelegate, _buttonClickedLeftDelegate) = (buttonClickedRightDelegate, buttonClickedLeftDelegate);
        _button = Node.Get<Button>()!;
        _navigation = Node.Find("NavigationButtons")!;
        (_focused, _notFocused) = (Node.Find("Focused")!, Node.Find("NotFocused")!);
        _text = Node.Find("Text")!.Get<Label>()!;

        var (left, right) = (_navigation.Find("Left")!, _navigation.Find("Right")!);
        // The end buttons lack the arrow that would lead out of the row: of 5, index 0 has no left
        // one and index 4 no right one, since 4 < 4 is false.
        left.Active = index > 0;
        right.Active = index < numberOfElements - 1;
        if (left.Active)
            left.Get<Button>()!.Clicked += () => _buttonClickedLeftDelegate?.Invoke();
        if (right.Active)
            right.Get<Button>()!.Clicked += () => _buttonClickedRightDelegate?.Invoke();
        _button.Clicked += () => _buttonClickedDelegate?.Invoke(_index);
        SetIsFocused(false);
    }

    public void SetIsFocused(bool isFocused)
    {
        IsFocused = isFocused;
        _navigation.Active = isFocused;
        Node.Size = new Vector2(isFocused ? SIZE_X_FOCUSED : SIZE_X_NOT_FOCUSED, Node.Size.Y);
        // The focused button's area is already in view, so it takes no press; its arrows are
        // buttons of their own.
        _button.Interactable = !isFocused;
        (_focused.Active, _notFocused.Active) = (isFocused, !isFocused);
        _text.FontSize = isFocused ? TEXT_SIZE_FOCUSED : TEXT_SIZE_NOT_FOCUSED;
    }

    /// <summary>Grows or shrinks over <paramref name="speed"/> seconds.</summary>
    public void SetIsFocused(bool isFocused, float speed)
    {
        _resizing?.Stop();
        (_focused.Active, _notFocused.Active) = (isFocused, !isFocused);
        // IsFocused keeps the old state during an animation, so a growing button told to shrink
        // halfway matches it here and snaps to narrow at once.
        if (isFocused == IsFocused || speed <= 0)
        {
            SetIsFocused(isFocused);
            return;
        }

        _button.Interactable = false;
        // Arrows go at once when focus is lost, but appear at the end when it is gained, once the
        // button is wide.
        if (!isFocused)
            _navigation.Active = false;
        var (from, to) = (Node.Size.X, isFocused ? SIZE_X_FOCUSED : SIZE_X_NOT_FOCUSED);
        var time = 0f;
        _resizing = Lifetime.EachFrame(delta =>
        {
            // Time is a fraction: with a speed of 0.3, a frame of 0.03 seconds adds 0.1.
            time += delta / speed;
            var t = Math.Clamp(time, 0, 1);
            Node.Size = new Vector2(float.Lerp(from, to, t), Node.Size.Y);
            // 14 is the difference between the two font sizes; halfway, both directions give 29 at
            // a width of 294.
            _text.FontSize = MathF.Floor(isFocused ? TEXT_SIZE_NOT_FOCUSED + 14 * t : TEXT_SIZE_FOCUSED - 14 * t);
            if (time < 1)
                return false;

            SetIsFocused(isFocused);
            return true;
        });
    }

    void IPointerHandler.OnPointerDown() => _buttonInteractedDelegate?.Invoke();
}
