namespace Quillex.Widgets.Scrolling;

/// <summary>Scrolls a view by a fixed step, and hides its button when the view can go no further that way.</summary>
public sealed class ScrollRectButton(Node buttonContainer, ScrollView scrollRect, Vector2 scrollAmount) : Component
{
    public float tolerance = 0.01f;

    public void Scroll() => scrollRect.GlideBy(scrollAmount);

    public void UpdateButtonVisibility(Vector2 position) => buttonContainer.Active =
        scrollRect.Range > 0 && (HasRoom(scrollAmount.X, position.X) || HasRoom(scrollAmount.Y, position.Y));

    protected override void OnCreated() => scrollRect.Changed += UpdateButtonVisibility;

    // The content has its length only once the screen has filled it.
    protected override void OnFirstFrame()
    {
        buttonContainer.Hide();
        Lifetime.NextFrame().Then(() => UpdateButtonVisibility(scrollRect.NormalizedPosition));
    }

    protected override void OnDestroyed() => scrollRect.Changed -= UpdateButtonVisibility;

    private bool HasRoom(float step, float position) =>
        (step > 0 && position < 1 - tolerance) || (step < 0 && position > tolerance);
}
