namespace Quillex.Runtime.Input;

/// <summary>What a text field needs of the system: its clipboard, typed text and input method.</summary>
public interface ITextInput
{
    string Clipboard { get; set; }

    /// <summary>Starts taking typed text for a field that covers this area, in window pixels from the top left corner.</summary>
    void Begin(Box pixelArea);

    void End();
}
