/*
 * Runs the phone's account screen: the first frame picks the guest or the signed-in layout, and
 * the click handlers open sheets and dialogs over it. Saving a name or password checks the input,
 * hands it to the save or network layer and closes through HideModals on success, while a failure
 * shows its error and leaves the modal open. The modals share modalsContainer, whose Active state
 * also tells OnKey whether there is anything to close.
 */
using Quillex.Accounts;
using Quillex.Accounts.Backend;
using Quillex.Catalogue;
using Quillex.Foundation.Config;
using Quillex.Foundation.Services.Network;
using Quillex.Progress;
using Quillex.Screens.Login;
using Quillex.Screens.Menus;
using Quillex.Widgets;

namespace Quillex.Screens.Account;

/// <summary>
/// The phone's account screen, where a parent renames the child, changes the password, deletes the account or logs
/// out. A guest is invited to sign up instead.
/// </summary>
public sealed class ManageAccountMobileController : Component, IKeyHandler
{
    public const string PasswordSaved = "Your new password is saved.";
    public const string AccountDeleted = "The account has been deleted.";

    private const float SlideSeconds = 0.5f;

    /// <summary>
    /// Nothing in this class assigns these fields. Whoever builds the screen must fill them before
    /// it is enabled, because OnEnabled runs HideModals, which uses the modals at once.
    /// </summary>
    public Label pictureNameTitle = null!, nameText = null!, emailText = null!;
    public Node logoutButton = null!, guestLogoutButton = null!, accountDetails = null!, accountActions = null!;
    public Node changePasswordButton = null!, signUpFrame = null!, accountLayout = null!, legalLinks = null!;
    public Node modalsContainer = null!, editNameModal = null!, changePasswordModal = null!, deleteDialog = null!, logoutModal = null!;
    public TextField nameInput = null!, passwordInput = null!, confirmPasswordInput = null!;
    public AlertController nameError = null!, passwordError = null!, deleteError = null!;
    public PasswordRequirementPanel passwordRequirementPanel = null!;

    public void ShowGuestUI()
    {
        logoutButton.Hide();
        guestLogoutButton.Show();
        accountDetails.Hide();
        accountActions.Hide();
        signUpFrame.Show();
    }

    public void ShowConnectedUserUI()
    {
        logoutButton.Show();
        guestLogoutButton.Hide();
        accountDetails.Show();
        accountActions.Show();
        signUpFrame.Hide();
        // A login of another kind than "password" loses this button but keeps the other account
        // actions.
        changePasswordButton.Active = GlobalsDev.loginType == "password";
    }

    public void SetAccountDetails()
    {
        ShowName(pictureNameTitle, ShownName(CurrentUser.Record));
        ShowName(nameText, ShownName(CurrentUser.Record));
        // The pattern fails for null as well as for an empty address; both are then asked of
        // LoginManager in the background, and the label is filled later.
        if (GameState.Email is { Length: > 0 } email)
            emailText.Text = email;
        else
            SetAccountDetailsAsync().Forget();
    }

    public async Task SetAccountDetailsAsync()
    {
        // A null response leaves the label as it was, while a response without an email empties
        // it.
        if (await LoginManager.Load(false) is { } response)
            emailText.Text = response.email ?? "";
    }

    public void OnBack() => PublicFunctions.LoadLastScene();

    public void OnGuestSignUp()
    {
        // The flag is static, so it outlives this scene; it is set before the load so that the
        // next scene can find it.
        SignUpModalController.ShowSignUpOnStart = true;
        Scene.Load(Scenes.mobileLogin);
    }

    public void OnEditNameClick()
    {
        ShowBottomModal(editNameModal);
        // This is the stored name, so a child not yet named appears here with the untranslated
        // default, unlike in the labels. It goes in before SelectAll, so that typing replaces the
        // whole of it.
        nameInput.Text = CurrentUser.Record.GetName();
        nameInput.Focus();
        nameInput.SelectAll();
    }

    public void OnChangePasswordClick()
    {
        passwordRequirementPanel.ResetSubmitState();
        ShowBottomModal(changePasswordModal);
        passwordInput.Focus();
    }

    public void ShowBottomModal(Node modal)
    {
        // Stops a closing slide that may still be running, then starts the sheet its own height
        // away from its resting place: one 600 high goes from y -600 to 0.
        modal.StopTweens();
        modal.At(0, -modal.Size.Y);
        modal.Show();
        modalsContainer.Show();
        modal.MoveTo(Vector2.Zero, SlideSeconds, Ease.OutQuart);
    }

    public void OnDeleteAccountClick()
    {
        // HideModals clears the errors of the two sheets but not this one, so a message from an
        // earlier failed deletion is taken away here.
        deleteError.Node.Hide();
        ShowCenterModal(deleteDialog);
    }

    public void OnLogoutClick() => ShowCenterModal(logoutModal);

    public void ShowCenterModal(Node modal)
    {
        modal.StopTweens();
        modalsContainer.Show();
        modal.Show();
        modal.Scale = Vector2.Zero;
        modal.ScaleTo(1, SlideSeconds, Ease.InOutElastic);
    }

    /// <summary>
    /// Closes every modal whichever is open, so callers need not know. It returns at once; nodes
    /// are hidden and fields emptied when the tweens end, SlideSeconds later.
    /// </summary>
    public void HideModals()
    {
        TextField.Focused?.Blur();
        // The shared container is hidden at the end of this slide even when another modal was the
        // open one, so this tween has to run on each call.
        editNameModal.MoveTo(new Vector2(0, -editNameModal.Size.Y), SlideSeconds, Ease.OutQuart).Then(() =>
        {
            modalsContainer.Hide();
            editNameModal.Hide();
            nameError.Node.Hide();
            nameInput.Text = "";
        });
        foreach (var dialog in (Node[])[logoutModal, deleteDialog])
            dialog.ScaleTo(0, SlideSeconds, Ease.OutExpo).Then(dialog.Hide);
        // The fields are emptied after the slide, so that they do not change in view and typed
        // passwords do not stay in the hidden sheet.
        changePasswordModal.MoveTo(new Vector2(0, -changePasswordModal.Size.Y), SlideSeconds, Ease.OutQuart).Then(() =>
        {
            changePasswordModal.Hide();
            passwordError.Node.Hide();
            (passwordInput.Text, confirmPasswordInput.Text) = ("", "");
        });
    }

    public void OnSaveNameClick()
    {
        // A name with nothing left after cleaning and trimming is refused before the record is
        // touched.
        var name = User.CleanName(nameInput.Text).Trim();
        if (name.Length == 0)
        {
            nameError.ShowError("Name must not be empty");
            return;
        }

        // Save is given no name, so the record must hold the new one before the call.
        CurrentUser.Record.name = name;
        // With an upload, the callback closes the sheet once the server has answered. A guest, or
        // a setup without a backend, has no answer to wait for and is finished below at once.
        var uploads = !GameState.IsGuest && Configuration.HasBackend;
        SaveLoad.Save(false, _ => OnNameSaved(name), nameError.ShowError);
        if (!uploads)
            OnNameSaved(name);
    }

    public void OnSavePasswordClick() => SavePassword().Forget();

    /// <summary>
    /// Shows the first check that fails and sends nothing. Emptiness comes first because two empty
    /// fields are equal and would pass the comparison.
    /// </summary>
    public async Task SavePassword()
    {
        var (password, confirmation) = (passwordInput.Text, confirmPasswordInput.Text);
        if (password.Length == 0)
            passwordError.ShowError("Password cannot be empty");
        else if (password != confirmation)
            passwordError.ShowError("Passwords do not match");
        else if (!passwordRequirementPanel.ValidatePassword().IsValid)
            passwordError.ShowError("Password does not match requirements");
        else
            await SendPassword(password);
    }

    public void OnDeleteAccountConfirmation() => DeleteAccount().Forget();

    /// <summary>Only a deletion that the server confirmed logs out; otherwise the parent sees why, and stays.</summary>
    public async Task DeleteAccount()
    {
        var response = await LoginManager.DeleteAccount();
        if (!response.IsSuccess)
        {
            AppLogger.LogWarning(response.GetFullErrorMessage());
            deleteError.ShowError(ServerText.Of(response));
            return;
        }

        HideModals();
        PublicFunctions.Logout();
        Messages.Notify(AccountDeleted);
    }

    public void OnLogout() => PublicFunctions.Logout();

    public void OnPrivacyPolicyClick() => OpenWebsite("privacy-policy-en");

    public void OnTermsOfServiceClick() => OpenWebsite("terms-and-conditions-en");

    public void OnAccountButtonClick() => accountLayout.Show();

    /// <summary>Escape puts an open sheet or question away, as on any desktop.</summary>
    public bool OnKey(KeyStroke stroke)
    {
        // Repeats of a held key are ignored, and false reports that the key was not used here.
        if (stroke is not { Key: Key.Escape, IsRepeat: false } || !modalsContainer.Active)
            return false;

        HideModals();
        return true;
    }

    protected override void OnEnabled() => HideModals();

    protected override void OnFirstFrame()
    {
        // OpenWebsite builds on this address, so without one the links are hidden.
        legalLinks.Active = Configuration.Settings.WebsiteUrl.Length > 0;
        ShowName(pictureNameTitle, GameState.CurrentSave is { } record ? ShownName(record) : "");
        // A player without a save gets the guest layout too, even when not marked as a guest.
        if (GameState.IsGuest || GameState.CurrentSave is null)
        {
            ShowGuestUI();
            return;
        }

        ShowConnectedUserUI();
        SetAccountDetails();
    }

    /// <summary>A child nobody has named yet is called so in the parent's language.</summary>
    private static string ShownName(User record) =>
        record.GetName() == LoginManager.DefaultChildName ? Globals.Translate(LoginManager.DefaultChildName) : record.GetName();

    // A name is drawn in the font and direction of the parent's language, in which it is most likely written.
    private static void ShowName(Label label, string name)
    {
        if (name.Length > 0)
            Globals.AdjustText(label, name, Globals.UserLanguage());
        else
            label.Text = "";
    }

    /// <summary>
    /// Trimming gives a single slash before the path whether or not the configured address ends
    /// with one.
    /// </summary>
    private static void OpenWebsite(string path) => SystemBrowser.Open(Configuration.Settings.WebsiteUrl.TrimEnd('/') + "/" + path);

    /// <summary>
    /// Exceptions end here, because OnSavePasswordClick forgets the task and nobody would await
    /// them. A refusal and an exception both leave the sheet open with the typed text, so the
    /// parent can try again.
    /// </summary>
    private async Task SendPassword(string password)
    {
        try
        {
            AppLogger.Log("[ManageAccountMobileController] Sending a password change");
            var response = await AppNetworkService.ChangePassword(password);
            if (response.IsSuccess)
            {
                HideModals();
                Messages.Notify(PasswordSaved);
                return;
            }

            AppLogger.Log($"[ManageAccountMobileController] Got error {response.GetFullErrorMessage()}]");
            passwordError.ShowError(ServerText.Of(response));
        }
        catch (Exception exception)
        {
            AppLogger.LogError($"Error occurred on password change, server returned: {exception}");
            passwordError.ShowError("Unexpected Error");
        }
    }

    /// <summary>
    /// The name is the cleaned text caught at submission, not nameInput, which HideModals is about
    /// to empty.
    /// </summary>
    private void OnNameSaved(string name)
    {
        HideModals();
        pictureNameTitle.Text = nameText.Text = name;
    }
}
