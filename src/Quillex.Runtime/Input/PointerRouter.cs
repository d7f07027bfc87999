/*
 * Keeps one press at a time and decides whether it ends as a click or turns into a scroll. Move
 * sets the hovered node, Press takes that node as the pressed one, and Drag may hand the press to
 * a scroll handler on it or above it, after which _pressed is null and _scrolling is set. Press
 * therefore relies on an earlier Move to the same point.
 */
namespace Quillex.Runtime.Input;

/// <summary>Turns the pointer's moves and presses into calls on the nodes under it.</summary>
internal sealed class PointerRouter
{
    // In world units; generous, because a small child's tap is never quite still.
    private const float ScrollThreshold = 0.25f;

    private Node? _hovered, _pressed;
    private IScrollHandler? _scrolling;
    private Vector2 _dragFrom;

    public void Move(Vector2 point)
    {
        Pointer.Position = point;
        var hit = _scrolling is null ? Pointer.HitTest(point) : null;
        if (hit != _hovered)
        {
            Send(_hovered, static handler => handler.OnPointerExit());
            Send(_hovered = hit, static handler => handler.OnPointerEnter());
        }

        Send(hit, static handler => handler.OnPointerMove());
    }

    public void Press()
    {
        Release(mayClick: false);
        Pointer.IsDown = Pointer.WasPressed = true;
        _dragFrom = Pointer.Position;
        Send(_pressed = _hovered, static handler => handler.OnPointerDown());
    }

    public void Release(bool mayClick)
    {
        if (!Pointer.IsDown)
            return;

        // Counts the last movement before the press ends, so a late move past the threshold still
        // becomes a scroll and gives no click.
        Drag();
        (Pointer.IsDown, Pointer.WasReleased) = (false, true);
        var (pressed, scrolling) = (_pressed, _scrolling);
        (_pressed, _scrolling) = (null, null);
        if (scrolling is not null)
            Log.Guard(scrolling, static view => view.OnScrollEnd());
        Send(pressed, static handler => handler.OnPointerUp());
        if (mayClick && pressed == _hovered)
            Send(pressed, static handler => handler.OnClick());
    }

    public void Wheel(Vector2 notches)
    {
        if (_hovered?.GetAbove<IScrollHandler>() is { } view)
            Log.Guard(notches, view.OnWheel);
    }

    public void Drag()
    {
        if (_pressed is not null && Vector2.Distance(Pointer.Position, _dragFrom) > ScrollThreshold
            && _pressed.Get<IPointerHandler>() is not { KeepsDrag: true } && _pressed.GetAbove<IScrollHandler>() is { } view)
        {
            Send(_pressed, static handler => handler.OnPointerUp());
            (_pressed, _scrolling) = (null, view);
            // With _scrolling set the hit test is skipped, so this sends any hovered node its
            // exit.
            Move(Pointer.Position);
            Log.Guard(view, static begun => begun.OnScrollBegin());
        }

        Send(_pressed, static handler => handler.OnPointerDrag());
        if (_scrolling is Component { IsRunning: true })
        {
            // The first call carries the whole way since the press: pressed at x = 1 and now at
            // 1.3 gives 0.3, then 1.5 gives 0.2.
            Log.Guard(Pointer.Position - _dragFrom, _scrolling.OnScroll);
            _dragFrom = Pointer.Position;
        }
    }

    private static void Send(Node? node, Action<IPointerHandler> message)
    {
        // A null node makes the comparison false, so nothing is sent.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and IPointerHandler handler)
                Log.Guard(handler, message);
        }
    }
}
