namespace Quillex.Widgets.Selection;

/// <summary>Tints a picture by whether it is selected.</summary>
public sealed class ChangeColorOnSelect(Picture image, Color selectedColor, Color deselectedColor) : Component
{
    public void OnSelect() => image.Tint = selectedColor;

    public void OnDeselect() => image.Tint = deselectedColor;
}
