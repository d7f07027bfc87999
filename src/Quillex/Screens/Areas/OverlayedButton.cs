namespace Quillex.Screens.Areas;

/// <summary>A button under an overlay, which it tells when a press on it begins.</summary>
public class OverlayedButton : ClickableButton, INotifyingButtonWhenInteracted
{
    private IOverlay? _overlay;

    public void Init(IOverlay overlay) => _overlay = overlay;

    public void ButtonIsInteracting() => _overlay?.ButtonIsInteracting(this);
}
