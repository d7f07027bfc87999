namespace Quillex.Widgets.Forms;

/// <summary>Keeps a button off while a field holds nothing but blanks.</summary>
public sealed class DisableButtonOnEmptyInput(TextField inputField, Button button) : Component
{
    /// <summary>For a button that is a picture; the others pale by themselves.</summary>
    public (Picture Image, Sprite Enabled, Sprite Disabled)? Look { get; init; }

    public void OnInputChanged(string text)
    {
        button.Interactable = !string.IsNullOrWhiteSpace(text);
        if (Look is var (image, enabled, disabled))
            image.Sprite = button.Interactable ? enabled : disabled;
    }

    protected override void OnFirstFrame()
    {
        inputField.Changed += OnInputChanged;
        OnInputChanged(inputField.Text);
    }

    protected override void OnDestroyed() => inputField.Changed -= OnInputChanged;
}
