namespace Quillex.Runtime.Controls;

/// <summary>A window onto a longer content, moved along one axis by dragging, flicking and the wheel.</summary>
public class ScrollView : Component, IScrollHandler
{
    private const float WheelStep = 180, CoastSeconds = 0.22f, LongestOverpull = 160;

    // The share of the remaining way that a glide would cover in a second at its first speed.
    private const float GlideRate = 1 / CoastSeconds, QuickGlideRate = 11;

    private float _offset, _destination, _pulled, _velocity, _rate = QuickGlideRate;
    private (float Offset, float Range) _reported = (float.NaN, 0);

    /// <param name="isHorizontal">The axis it scrolls along.</param>
    /// <param name="content">Its size along that axis is its own, and it is placed by its centre.</param>
    public ScrollView(bool isHorizontal, IElement content)
    {
        (IsHorizontal, Content) = (isHorizontal, content.Node);
        this.Clipping().With(content);
    }

    /// <summary>Raised with the normalised position when the content has moved or changed its length.</summary>
    public event Action<Vector2>? Changed;

    public bool IsHorizontal { get; }

    public Node Content { get; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the content can move.</summary>
    public virtual float Range => Math.Max(Along(Content.Size) - Along(Node.Size), 0);

    /// <summary>How far the content has moved from its left or top end. Setting it jumps there.</summary>
    public float Offset
    {
        get => _offset;
        set => _offset = _destination = Math.Clamp(value, 0, Range);
    }

    /// <summary>From 0 at the left or the bottom to 1 at the right or the top; 0 on the other axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => Normalize(_offset);
        set => Offset = OffsetAt(value);
    }

    /// <summary>Where the content is gliding to.</summary>
    protected float Destination => _destination;

    public void GlideTo(float offset) => (_destination, _rate) = (RestingPlace(offset), QuickGlideRate);

    /// <summary>Glides on by a normalised step; steps made in a hurry add up.</summary>
    public void GlideBy(Vector2 step) => GlideTo(OffsetAt(Normalize(_destination) + step));

    /// <summary>Jumps so that something inside the content lies as near the middle as the ends allow.</summary>
    public void CenterOn(IElement element)
    {
        PlaceContent();
        var fromMiddle = Node.ToLocal(element.Node.WorldBounds.Center) - Node.Bounds.Center;
        Offset += IsHorizontal ? fromMiddle.X : -fromMiddle.Y;
    }

    void IScrollHandler.OnScrollBegin() => (IsDragging, _pulled, _velocity) = (true, _offset, 0);

    void IScrollHandler.OnScroll(Vector2 worldDelta)
    {
        var moved = Node.ToLocal(worldDelta) - Node.ToLocal(Vector2.Zero);
        var step = IsHorizontal ? -moved.X : moved.Y;
        _pulled += step;
        if (Clock.Delta > 0)
            _velocity = float.Lerp(_velocity, step / Clock.Delta, 0.4f);

        var inside = Math.Clamp(_pulled, 0, Range);
        _offset = _destination = inside + LongestOverpull * MathF.Tanh((_pulled - inside) / (LongestOverpull * 2));
    }

    void IScrollHandler.OnScrollEnd()
    {
        IsDragging = false;
        var coasted = _offset + _velocity * CoastSeconds;
        GlideTo(coasted);
        if (_destination == coasted)
            _rate = GlideRate;
    }

    void IScrollHandler.OnWheel(Vector2 notches) => Turn((IsHorizontal ? notches.X : 0) - notches.Y);

    protected internal override void OnDisabled() => IsDragging = false;

    protected internal override void OnLateFrame()
    {
        if (!IsDragging)
            Glide();
        PlaceContent();
        if (_reported == (_offset, Range))
            return;

        _reported = (_offset, Range);
        Changed?.Invoke(NormalizedPosition);
    }

    /// <summary>Where the content stops when it is sent towards this offset.</summary>
    protected virtual float RestingPlace(float offset) => Math.Clamp(offset, 0, Range);

    /// <summary>Follows the wheel; positive notches lead away from the start.</summary>
    protected virtual void Turn(float notches) => GlideTo(_destination + notches * WheelStep);

    protected virtual void PlaceContent() => Content.Position = IsHorizontal
        ? Content.Position with { X = Range / 2 - _offset }
        : Content.Position with { Y = (Node.Size.Y - Content.Size.Y) / 2 + _offset };

    private void Glide()
    {
        // A resized window or a shorter content may have moved the end.
        _destination = Math.Clamp(_destination, 0, Range);
        var left = (_destination - _offset) * MathF.Exp(-_rate * Clock.Delta);
        _offset = MathF.Abs(left) < 0.5f ? _destination : _destination - left;
    }

    private float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private float OffsetAt(Vector2 position) => (IsHorizontal ? position.X : 1 - position.Y) * Range;

    private Vector2 Normalize(float offset)
    {
        var share = Range > 0 ? Math.Clamp(offset / Range, 0, 1) : 0;
        return IsHorizontal ? new Vector2(share, 0) : new Vector2(0, 1 - share);
    }
}
