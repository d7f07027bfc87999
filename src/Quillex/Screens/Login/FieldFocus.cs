namespace Quillex.Screens.Login;

/// <summary>Puts the caret in the first field of a panel that has just been shown, so that a parent can type at once.</summary>
public static class FieldFocus
{
    /// <summary>On the next frame, when the field itself is running.</summary>
    public static void FocusSoon(this TextField field) => field.Lifetime.NextFrame().Then(field.Focus);
}
