namespace Quillex.Widgets.Selection;

/// <summary>Colours a text by whether it is selected.</summary>
public sealed class ChangeTextColorOnSelect(Label text, Color selectedColor, Color deselectedColor) : Component
{
    public void OnSelect() => text.Color = selectedColor;

    public void OnDeselect() => text.Color = deselectedColor;
}
