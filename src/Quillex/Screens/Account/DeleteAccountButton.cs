namespace Quillex.Screens.Account;

/// <summary>Keeps the delete button covered until the word DELETE is typed, in any case, exactly.</summary>
public sealed class DeleteAccountButton(Button button, TextField inputField, Node buttonHider) : Component
{
    public const string Word = "DELETE";

    public void OnInputFieldChanged(string text)
    {
        var armed = text.Length > 0 && string.Equals(text, Word, StringComparison.OrdinalIgnoreCase);
        button.Interactable = armed;
        buttonHider.Active = !armed;
    }

    protected override void OnFirstFrame()
    {
        inputField.Changed += OnInputFieldChanged;
        OnInputFieldChanged(inputField.Text);
    }

    protected override void OnDestroyed() => inputField.Changed -= OnInputFieldChanged;
}
