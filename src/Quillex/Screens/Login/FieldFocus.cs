namespace Quillex.Screens.Login;

/// <summary>Puts the caret in the first field of a panel that has just been shown, so that a parent can type at once.</summary>
public static class FieldFocus
{
    /// <summary>On the next frame, when the field itself is running, unless the parent has already chosen a field.</summary>
    public static void FocusSoon(this TextField field) => field.Lifetime.NextFrame().Then(() =>
    {
        if (TextField.Focused is not { IsRunning: true })
            field.Focus();
    });
}
