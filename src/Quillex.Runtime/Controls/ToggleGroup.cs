namespace Quillex.Runtime.Controls;

/// <summary>Toggles of which at most one is on; a press cannot switch that one off.</summary>
public sealed class ToggleGroup
{
    public Toggle? Current { get; internal set; }
}
