namespace Quillex.Widgets.Forms;

/// <summary>Lets Enter click the button on its node, unless something covers that button.</summary>
public sealed class EnterToSubmit : Component, IKeyHandler
{
    public bool OnKey(KeyStroke stroke)
    {
        if (stroke is not { Key: Key.Enter, IsRepeat: false } || !Pointer.Reaches(Node, Node.WorldBounds.Center))
            return false;

        Node.Get<Button>()?.Click();
        return true;
    }
}
