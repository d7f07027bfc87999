namespace Quillex.Widgets.Forms;

/// <summary>Reveals a password while the pointer is held on its node.</summary>
public sealed class ViewPassword(TextField password) : Component, IPointerHandler
{
    public void OnPointerDown() => password.IsMasked = false;

    public void OnPointerUp() => password.IsMasked = true;

    public void OnPointerExit() => password.IsMasked = true;
}
