namespace Quillex.Runtime.Controls;

/// <summary>What a drop-down is drawn with.</summary>
/// <param name="Caption">Shows the chosen option.</param>
/// <param name="Row">Makes the row of an option from its text, whether it is the chosen one, and what its press does.</param>
/// <param name="Frame">Makes what surrounds the open list.</param>
/// <param name="Layer">Where the open list lies.</param>
public sealed record DropdownLook(Label Caption, Func<string, bool, Action, IElement> Row, Func<IElement> Frame, int Layer);
