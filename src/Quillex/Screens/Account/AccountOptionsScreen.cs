using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Foundation.Services.Network;
using Quillex.Screens.Menus;
using Quillex.Widgets;

namespace Quillex.Screens.Account;

/// <summary>The web layout's account options: deleting the account, once the word is typed and the question answered.</summary>
public sealed class AccountOptionsScreen(AlertController deleteError) : Component
{
    public const string DeleteQuestion = "Are you sure?\nThis will delete your account FOREVER.";

    private ConfirmDialog? _currentOpenDialog;

    public void ButtonReturn()
    {
        ManageAccountScreen.HideParentLock = true;
        Scene.Load(Scenes.webManageAccount);
    }

    public void ButtonDeleteAccount()
    {
        deleteError.Node.Hide();
        _currentOpenDialog = new ConfirmDialog();
        _currentOpenDialog.OnApproveClicked += DeleteAccount;
        _currentOpenDialog.OpenDialog(DeleteQuestion, "Delete Account");
    }

    public void DeleteAccount() => DeleteAccountAsync().Forget();

    protected override void OnFirstFrame() => Globals.LoadAllText();

    /// <summary>Only a deletion that the server confirmed logs out; otherwise the parent sees why, and stays.</summary>
    private async Task DeleteAccountAsync()
    {
        _currentOpenDialog?.OnApproveClicked -= DeleteAccount;
        var response = await LoginManager.DeleteAccount();
        if (response.IsSuccess)
        {
            PublicFunctions.Logout();
            Messages.Notify(ManageAccountMobileController.AccountDeleted);
            return;
        }

        AppLogger.LogWarning(response.GetFullErrorMessage());
        deleteError.ShowError(ServerText.Of(response));
    }
}
