namespace Quillex.Widgets.Forms;

/// <summary>Reveals a password while a toggle is on.</summary>
public sealed class ShowPassword(TextField passwordInput) : Component
{
    public void ToggleViewPassword(bool show) => passwordInput.IsMasked = !show;

    // A form that is put away must not come back with a password in plain sight.
    protected override void OnDisabled() => Node.Get<Toggle>()?.IsOn = false;
}
