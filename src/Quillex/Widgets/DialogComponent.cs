using Quillex.Catalogue;

namespace Quillex.Widgets;

/// <summary>A modal message. Each message needs a new dialog, since closing destroys it.</summary>
public class DialogComponent : Component
{
    public const float MessageWidth = 760;

    /// <summary>Messages and headers are their own translation keys; a server's text is shown as it comes.</summary>
    public void OpenDialog(string errorMessage, string errorMessageHeader)
    {
        var header = Ui.BoldWords("");
        var message = Ui.Words("", 40).Sized(MessageWidth, 240);
        Globals.AdjustText(header, Globals.Translate(errorMessageHeader), Globals.UserLanguage());
        Globals.AdjustText(message, Globals.Translate(errorMessage), Globals.UserLanguage());

        var panel = Ui.Dialog(header, [message, .. Choices()]).OnLayer(SortingLayers.Dialogs);
        Scene.Active.Canvas.Add(this.Fill().With(panel));
        panel.Show();
    }

    /// <summary>Raised when the dialog is closed by one of its buttons.</summary>
    public event Action? Closed;

    public void OnClose()
    {
        Node.Destroy();
        Closed?.Invoke();
    }

    /// <summary>What stands under the message.</summary>
    protected virtual IEnumerable<IElement> Choices() => [Ui.Button("OK", Icons.Check, Palette.Go, OnClose, 360)];
}
