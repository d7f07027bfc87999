namespace Quillex.Runtime.Input;

/// <summary>Where a host puts what the user did; the loop delivers it, in order, in its next frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<Action> _events = new();
    private readonly PointerRouter _pointer = new();

    /// <summary>The pointer is now at this pixel, counted from the window's top-left corner.</summary>
    public void MovePointer(Vector2 pixel) => _events.Enqueue(() => _pointer.Move(Viewport.ToWorld(pixel)));

    public void PressPointer(Vector2 pixel)
    {
        MovePointer(pixel);
        _events.Enqueue(_pointer.Press);
    }

    public void ReleasePointer(Vector2 pixel)
    {
        MovePointer(pixel);
        _events.Enqueue(() => _pointer.Release(mayClick: true));
    }

    /// <summary>The mouse left the window, or the finger the glass.</summary>
    public void LosePointer() => _events.Enqueue(() =>
    {
        if (!Pointer.IsDown)
            _pointer.Move(Pointer.Nowhere);
    });

    public void TurnWheel(Vector2 notches) => _events.Enqueue(() => _pointer.Wheel(notches));

    public void PressKey(KeyStroke stroke) => _events.Enqueue(() => Keyboard.Press(stroke));

    public void ReleaseKey(Key key) => _events.Enqueue(() => Keyboard.Release(key));

    public void TypeText(string text) => PressKey(new KeyStroke(Key.None) { Text = text });

    /// <summary>An input method is putting this text together; it is not typed yet.</summary>
    public void Compose(string text) => _events.Enqueue(() => Keyboard.Composition = text);

    /// <summary>The window will not hear of the releases that happen while another has the focus.</summary>
    internal void ReleaseEverything() => _events.Enqueue(() =>
    {
        _pointer.Release(mayClick: false);
        Keyboard.ReleaseAll();
    });

    /// <summary>Whether input waits for the next frame, or a button or a key is held: a hold can mean something as it lasts.</summary>
    internal bool IsBusy => _events.Count > 0 || Pointer.IsDown || Keyboard.IsAnyHeld;

    internal void Deliver(SceneDirector scenes)
    {
        Pointer.WasPressed = Pointer.WasReleased = false;
        Keyboard.BeginFrame();

        // What follows a press that changes the scene belongs to the next scene.
        while (!scenes.IsChanging && _events.TryDequeue(out var deliver))
            deliver();
        _pointer.Drag();
    }
}
