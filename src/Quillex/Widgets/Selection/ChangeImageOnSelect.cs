namespace Quillex.Widgets.Selection;

/// <summary>Swaps a picture by whether it is selected.</summary>
public sealed class ChangeImageOnSelect(Picture image, Sprite selected, Sprite deselected) : Component
{
    public void OnSelect() => image.Sprite = selected;

    public void OnDeselected() => image.Sprite = deselected;
}
