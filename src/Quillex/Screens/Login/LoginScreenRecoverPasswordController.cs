/*
 * Checks the typed address and passes it to the request given through Init, or opens an error
 * dialog and stops.
 */
using System.Net.Mail;
using Quillex.Foundation.Services.Network;

namespace Quillex.Screens.Login;

/// <summary>An older panel for a forgotten password, which the login panel's own modal has replaced; no scene places it.</summary>
public sealed class LoginScreenRecoverPasswordController(TextField emailInputField) : Component
{
    private Action<string>? _recoverPasswordRequestDelegate;

    public void Init(Action<string> recoverPassword) => _recoverPasswordRequestDelegate = recoverPassword;

    public void RecoverPassword()
    {
        var email = emailInputField.Text;
        // TryCreate also accepts a display name before the address; comparing the parsed address
        // with the whole text refuses that.
        if (!MailAddress.TryCreate(email, out var address) || address.Address != email)
        {
            RestServer.Instance.OpenErrorDialog(
                "Please enter a valid email if you received a student account please contact your teacher to reset password",
                "Invalid email");
            return;
        }

        // Before Init there is no request, and the press does nothing.
        _recoverPasswordRequestDelegate?.Invoke(email);
    }

    public void BackButton() => LoginScreenController.instance?.OpenLoginPanel();
}
