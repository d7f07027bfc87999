namespace Quillex.Widgets;

/// <summary>
/// Shrinks a button's face under the pointer, pulses it when idle, and pales it while it is off.
/// Only the face changes, so the area that takes the press stays whole.
/// </summary>
public sealed class ButtonAnimator(Button button, Node face) : Component, IPointerHandler
{
    public float hoverScale = 0.9f, clickScale = 0.85f, animationDuration = 0.2f;
    public bool enablePulse;
    public float pulseScale = 0.95f, pulseDuration = 0.5f;

    private bool _isHovered;

    public void StartPulseAnimation()
    {
        if (button.Interactable)
            face.Pulse(pulseScale, pulseDuration);
    }

    public void StopPulseAnimation() => RestoreOriginalScale();

    public void StopAllAnimations() => face.StopTweens();

    public Job RestoreOriginalScale() => face.ScaleTo(1, animationDuration);

    public void OnButtonClicked()
    {
        if (!button.Interactable)
            RestoreOriginalScale();
    }

    public void OnPointerEnter()
    {
        _isHovered = true;
        if (button.Interactable)
            face.ScaleTo(hoverScale, animationDuration);
    }

    public void OnPointerDown()
    {
        if (!button.Interactable)
            return;

        // Half of the way at once: a press is answered in its own frame.
        face.Scale = (face.Scale + new Vector2(clickScale)) / 2;
        face.ScaleTo(clickScale, animationDuration);
    }

    public void OnPointerUp() => face.ScaleTo(button.Interactable && _isHovered ? hoverScale : 1, animationDuration);

    public void OnPointerExit()
    {
        _isHovered = false;
        RestoreOriginalScale().Then(PulseIfWanted);
    }

    protected override void OnCreated()
    {
        button.Clicked += OnButtonClicked;
        button.InteractableChanged += ShowInteractable;
        ShowInteractable();
    }

    protected override void OnEnabled() => PulseIfWanted();

    protected override void OnDisabled()
    {
        StopAllAnimations();
        (face.Scale, _isHovered) = (Vector2.One, false);
    }

    private void PulseIfWanted()
    {
        if (enablePulse)
            StartPulseAnimation();
    }

    private void ShowInteractable() => face.Opacity = button.Interactable ? 1 : 0.45f;
}
