namespace Quillex.Runtime.Input;

/// <summary>A key going down, or text being typed. The command key is Control, or Command on a Mac.</summary>
public readonly record struct KeyStroke(Key Key, bool Shift = false, bool Command = false, bool IsRepeat = false)
{
    public string? Text { get; init; }
}
