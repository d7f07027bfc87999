namespace Quillex.Widgets.Selection;

/// <summary>Swaps a toggle's background picture with its state.</summary>
public sealed class SwitchImagesOnToggle(Picture background, Sprite on, Sprite off) : Component
{
    public void OnToggle(bool value) => background.Sprite = value ? on : off;
}
