namespace Quillex.Runtime.Controls;

/// <summary>Chooses a value by pressing or dragging along a track.</summary>
/// <param name="track">Spans the values from its left edge to its right.</param>
/// <param name="show">Moves the slider's look to a share from 0 to 1.</param>
public sealed class Slider(Node track, Action<float> show) : Component, IPointerHandler
{
    private float _value;

    public event Action<float>? Changed;

    /// <summary>Raised when the pointer lets go.</summary>
    public event Action? Released;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool IsDragging { get; private set; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    bool IPointerHandler.KeepsDrag => true;

    public void SetWithoutNotify(float value) => _value = Math.Clamp(value, Min, Math.Max(Min, Max));

    void IPointerHandler.OnPointerDown()
    {
        IsDragging = true;
        FollowPointer();
    }

    void IPointerHandler.OnPointerDrag() => FollowPointer();

    void IPointerHandler.OnPointerUp()
    {
        IsDragging = false;
        Released?.Invoke();
    }

    protected internal override void OnLateFrame() => show(Max > Min ? Math.Clamp((_value - Min) / (Max - Min), 0, 1) : 0);

    protected internal override void OnDisabled() => IsDragging = false;

    private void FollowPointer() =>
        Value = float.Lerp(Min, Max, (track.ToLocal(Pointer.Position).X - track.Bounds.Min.X) / track.Bounds.Width);
}
