namespace Quillex.Screens.Areas;

/// <summary>What lies over pressable buttons and may take a press from them, such as a drag.</summary>
public interface IOverlay
{
    void ButtonIsInteracting(OverlayedButton button);
}
