using Quillex.Catalogue;

namespace Quillex.Widgets;

/// <summary>A form's inline alert. The form hides it again, through its node.</summary>
public sealed class AlertController(Node errorContainer, Label errorText) : Component
{
    public string Message => errorText.Text;

    /// <summary>A message is its own translation key; a server's text is shown as it comes.</summary>
    public void ShowError(string message)
    {
        Node.Show();
        Globals.AdjustText(errorText, Globals.Translate(message), Globals.UserLanguage());
        errorContainer.Shake(new Vector2(3, 0), 0.5f, 10);
    }
}
