/*
 * Reacts to the pointer over a scroll arrow: entering restores the background's first alpha and
 * enlarges the arrow, leaving clears the background and shrinks the arrow back.
 */
namespace Quillex.Widgets.Scrolling;

/// <summary>Swells a scroll arrow and lights its background under the pointer.</summary>
public sealed class ScrollButton(Node arrowTransform, Plate background) : Component, IPointerHandler
{
    public float hoverScale = 1.2f, animationDuration = 0.3f;

    /// <summary>
    /// Read at construction, so arrow and background must have their normal look by then.
    /// </summary>
    private readonly Vector2 _originalScale = arrowTransform.Scale;
    private readonly float _originalAlpha = background.Color.A;

    public void OnPointerEnter() => Show(_originalAlpha, hoverScale);

    public void OnPointerExit() => Show(0, 1);

    protected override void OnEnabled() => OnPointerExit();

    private void Show(float alpha, float scale)
    {
        background.Color = background.Color.WithAlpha(alpha);
        arrowTransform.ScaleTo(_originalScale * scale, animationDuration);
    }
}
