using Quillex.Catalogue;

namespace Quillex.Widgets;

/// <summary>A modal message. Each message needs a new dialog, since closing destroys it.</summary>
public class DialogComponent : Component, IKeyHandler
{
    public const float MessageWidth = 760;

    // How much lower a message stands over an open panel, so that its ribbon lies under the panel's own, not across it.
    private const float BelowAPanel = 90;

    /// <summary>Messages and headers are their own translation keys; a server's text is shown as it comes.</summary>
    public void OpenDialog(string errorMessage, string errorMessageHeader)
    {
        var header = Ui.BoldWords("");
        var message = Ui.Words("", 40).Sized(MessageWidth, 240);
        Globals.AdjustText(header, Globals.Translate(errorMessageHeader), Globals.UserLanguage());
        Globals.AdjustText(message, Globals.Translate(errorMessage), Globals.UserLanguage());

        var panel = Ui.Dialog(header, [message, .. Choices()]).OnLayer(SortingLayers.Dialogs);
        if (Scene.Active.Canvas.Descendants().Exists(node => node.Name == Ui.DialogCard && node.IsShown))
            panel.Children[0].Position -= new Vector2(0, BelowAPanel);
        Scene.Active.Canvas.Add(this.Fill().OnLayer(SortingLayers.Dialogs).With(panel));
        panel.Show();
    }

    /// <summary>Raised when the dialog is closed by a button or a key.</summary>
    public event Action? Closed;

    public void OnClose()
    {
        Node.Destroy();
        Closed?.Invoke();
    }

    /// <summary>Escape and Enter close the dialog, and no key reaches what lies under it.</summary>
    public bool OnKey(KeyStroke stroke)
    {
        if (stroke is { Key: Key.Escape or Key.Enter, IsRepeat: false })
            OnClose();
        return true;
    }

    /// <summary>What stands under the message.</summary>
    protected virtual IEnumerable<IElement> Choices() => [Ui.Button("OK", Icons.Check, Palette.Go, OnClose, 360)];
}
