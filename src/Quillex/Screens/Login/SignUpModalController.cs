using Quillex.Widgets;

namespace Quillex.Screens.Login;

/// <summary>Slides the child's-name modal and the sign-up sheet over the login scene, and says how the sheet was opened.</summary>
public sealed class SignUpModalController(
    Node modalContainer, Node enterNameModal, Node signUpModal, TextField nameInput, AlertController inputNameError,
    SignUpStepsController stepsController, Button modalBackground) : Component
{
    private const float SlideSeconds = 0.5f;

    static SignUpModalController() => Statics.ResetOnStart(() => ShowSignUpOnStart = false);

    /// <summary>The next start of the login scene opens the sheet at once, and its back leads to the courses.</summary>
    public static bool ShowSignUpOnStart { get; set; }

    /// <summary>Just above the container, out of sight.</summary>
    public float NameModalInitialYPosition => modalContainer.Size.Y / 2 + enterNameModal.Size.Y * enterNameModal.Pivot.Y;

    public void OnSkipName()
    {
        stepsController.Setup(isEmailVerificationDialog: false, userName: null, shouldReturnToLobby: ShowSignUpOnStart);
        ShowSignUpModal();
    }

    public void OnContinue()
    {
        var name = nameInput.Text.Trim();
        if (name.Length == 0)
        {
            inputNameError.ShowError("Name is required");
            return;
        }

        HideNameModal();
        stepsController.Setup(isEmailVerificationDialog: false, userName: name, shouldReturnToLobby: false);
        ShowSignUpModal();
    }

    public void ShowEnterNameModal()
    {
        modalContainer.Show();
        enterNameModal.Show();
        enterNameModal.MoveTo(Vector2.Zero, SlideSeconds, Ease.OutQuart);
    }

    public void ShowSignUpModal()
    {
        modalContainer.Show();
        signUpModal.Show();
        HideNameModal();
        signUpModal.At(0, -signUpModal.Size.Y);
        signUpModal.MoveTo(Vector2.Zero, SlideSeconds, Ease.OutQuart);
    }

    public void HideNameModal(Action? onComplete = null) =>
        enterNameModal.MoveTo(new Vector2(0, NameModalInitialYPosition), SlideSeconds, Ease.OutQuart).Then(() =>
        {
            nameInput.Text = "";
            inputNameError.Node.Hide();
            enterNameModal.Hide();
            onComplete?.Invoke();
        });

    public void HideSignUpModal() =>
        signUpModal.MoveTo(new Vector2(0, -signUpModal.Size.Y), SlideSeconds, Ease.OutQuart).Then(signUpModal.Hide);

    public void HideModals()
    {
        HideNameModal(modalContainer.Hide);
        HideSignUpModal();
    }

    public async Task ShowEmailVerificationModal(string email)
    {
        ShowSignUpModal();
        await stepsController.OpenVerifyEmailDialog(email);
    }

    protected override void OnFirstFrame()
    {
        enterNameModal.At(0, NameModalInitialYPosition);
        enterNameModal.Hide();
        signUpModal.Hide();
        signUpModal.At(0, 0);
        if (!ShowSignUpOnStart)
            return;

        // A sheet opened straight from the gate has nothing under it to go back to.
        modalBackground.Interactable = false;
        OnSkipName();
        ShowSignUpOnStart = false;
    }
}
