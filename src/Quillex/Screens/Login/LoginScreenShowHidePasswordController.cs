namespace Quillex.Screens.Login;

/// <summary>A panel with a password field whose text can be shown or hidden.</summary>
public abstract class LoginScreenShowHidePasswordController(TextField passwordInputField) : Component
{
    protected TextField _passwordInputField => passwordInputField;

    public void ShowHidePassword(bool isShowingPassowrd) => passwordInputField.IsMasked = !isShowingPassowrd;
}
