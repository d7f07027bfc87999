namespace Quillex.Widgets.Forms;

/// <summary>Lets Tab go from the field on its node to the next one, and Shift+Tab back from there.</summary>
public sealed class TabToNextInput(TextField? nextInput) : Component, IKeyHandler
{
    public bool OnKey(KeyStroke stroke)
    {
        var thisInput = Node.Get<TextField>();
        var (from, to) = stroke.Shift ? (nextInput, thisInput) : (thisInput, nextInput);
        if (stroke.Key != Key.Tab || from is not { HasFocus: true } || to is null)
            return false;

        to.Focus();
        to.SelectAll();
        return true;
    }
}
