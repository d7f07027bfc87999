namespace Quillex.Widgets.Buttons;

/// <summary>Shows a placeholder for as long as it is enabled itself.</summary>
public sealed class ButtonGroupEnabler(Node buttonGroupPlaceHolder) : Component
{
    protected override void OnEnabled() => buttonGroupPlaceHolder.Show();

    protected override void OnDisabled() => buttonGroupPlaceHolder.Hide();
}
