using Quillex.Progress;
using Quillex.Screens.Login;
using Quillex.Widgets;
using Quillex.Widgets.Forms;
using Quillex.Widgets.Gate;

namespace Quillex.Screens.Account;

/// <summary>The account screens: the phone's upright card with its sheets, and the web layout's two landscape screens.</summary>
public static class AccountLayout
{
    private const float Top = Ui.PageHeight / 2, Corner = 100;

    /// <summary>"MobileManageAccount".</summary>
    public static void BuildMobile(Scene scene)
    {
        var screen = new ManageAccountMobileController
        {
            pictureNameTitle = Ui.BoldWords("", 52).Sized(500, 80),
            nameText = Ui.Words("", 38).Sized(400, 64),
            emailText = Ui.Words("", 30).Sized(420, 50),
        };
        (screen.nameText.Align, screen.emailText.Align, screen.emailText.Wraps) = (Align.Start, Align.Start, false);

        screen.accountDetails = Details(screen);
        screen.changePasswordButton = Ui.Button("Change password", Icons.Key, Palette.Calm, screen.OnChangePasswordClick);
        screen.accountActions = Ui.Column(
            16, screen.changePasswordButton, Ui.Button("Delete account", Icons.Trash, Palette.Danger, screen.OnDeleteAccountClick));
        screen.logoutButton = Ui.Button("Log out", Icons.SignOut, Palette.Warm, screen.OnLogoutClick);
        screen.guestLogoutButton = Ui.LinkButton("Back to the start", screen.OnLogout);
        screen.signUpFrame = SignUpFrame(screen);
        screen.legalLinks = Ui.Row(
            Ui.Gap,
            Ui.LinkButton("Privacy policy", screen.OnPrivacyPolicyClick, 300, 28),
            Ui.LinkButton("Terms of service", screen.OnTermsOfServiceClick, 300, 28));
        screen.accountLayout = new Node("account").Fill().With(
            screen.pictureNameTitle.At(30, Top - 70),
            Ui.Column(
                22,
                new Picture(Art.Mascot).Sized(190),
                screen.accountDetails,
                screen.signUpFrame,
                screen.accountActions,
                screen.logoutButton,
                screen.guestLogoutButton).At(0, 0),
            screen.legalLinks.At(0, -Top + 50));

        scene.Canvas.With(Ui.PortraitScreen(
            screen.accountLayout,
            Ui.IconButton(Icons.Back, Palette.Warm, screen.OnBack, Corner).Named("back").Pin(Anchor.TopLeft, 24, -24),
            Modals(screen)));
        scene.World.With(screen);
    }

    /// <summary>"ManageAccount", for the web layout: its lock is the parental gate.</summary>
    public static void BuildWeb(Scene scene)
    {
        var parentLock = ParentalGateLayout.ForLinks();
        var screen = new ManageAccountScreen(parentLock);
        scene.Canvas.With(
            Ui.Backdrop(Art.MenuBackdrop),
            Ui.CardColumn(
                Ui.Gap,
                new Node().Sized(Ui.ButtonWidth, 40),
                new Picture(Art.Mascot).Sized(200),
                Ui.Button("Account options", Icons.Settings, Palette.Calm, screen.ButtonAccountOptions),
                Ui.Button("Log out", Icons.SignOut, Palette.Warm, screen.ButtonLogOut)).At(0, -40).With(
                Ui.Ribbon(Ui.Title("Account")).Near(Anchor.Top)),
            Ui.IconButton(Icons.Back, Palette.Warm, screen.ButtonReturn).Named("back").Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
            parentLock);
        scene.World.With(screen);
    }

    /// <summary>"AccountOptions", for the web layout.</summary>
    public static void BuildOptions(Scene scene)
    {
        var error = Ui.Alert(640);
        var screen = new AccountOptionsScreen(error);
        var word = Ui.Field("Type DELETE", Icons.Pencil, 640);
        var delete = Ui.Button("Delete account", Icons.Trash, Palette.Danger, screen.ButtonDeleteAccount, 640);
        var hider = new Plate(Palette.Cream.WithAlpha(0.6f), float.MaxValue).Named("hider").Fill(-4).Blocking();
        delete.Having(new EnterToSubmit()).With(hider);
        scene.Canvas.With(
            Ui.Backdrop(Art.MenuBackdrop),
            Ui.CardColumn(
                Ui.Gap,
                new Node().Sized(720, 40),
                Ui.Text("Deleting the account removes all of the child's progress, for ever.", 38).Sized(700, 110),
                Ui.Text("To go ahead, type DELETE below.", 34).Sized(700, 56),
                word,
                error,
                delete).At(0, -40).With(Ui.Ribbon(Ui.Title("Account options")).Near(Anchor.Top)),
            Ui.IconButton(Icons.Back, Palette.Warm, screen.ButtonReturn).Named("back").Pin(Anchor.TopLeft, Ui.Margin, -Ui.Margin));
        scene.World.With(screen, new DeleteAccountButton(delete, word, hider));
    }

    private static Node Details(ManageAccountMobileController screen) => Ui.Well(30).Sized(600, 170).With(
        Ui.Image(Icons.Heart, 56).At(-250, 36),
        // Between the heart and the pencil.
        screen.nameText.At(-12, 36),
        Ui.IconButton(Icons.Pencil, Palette.Gold, screen.OnEditNameClick, 84).Named("edit name").At(240, 36),
        Ui.Image(Icons.Mail, 50).At(-250, -42),
        screen.emailText.At(0, -42));

    private static Node SignUpFrame(ManageAccountMobileController screen) => Ui.Well(30).Sized(620, 330).With(
        Ui.Text("Create a free account, and your child's stars are kept safe on every device.", 34).Sized(560, 150).At(0, 70),
        Ui.Button("Create an account", Icons.Account, Palette.Go, screen.OnGuestSignUp).At(0, -80));

    private static Node Modals(ManageAccountMobileController screen)
    {
        screen.nameInput = Ui.NameField();
        screen.nameError = Ui.Alert();
        screen.editNameModal = Ui.Sheet(520).Named("edit name modal").With(
            Ui.Title("Your child's name", 48).Sized(560, 80).At(0, 170),
            screen.nameInput.At(0, 50),
            screen.nameError.At(0, -55),
            Ui.Button("Save", Icons.Check, Palette.Go, screen.OnSaveNameClick).At(0, -165).Having(new EnterToSubmit()),
            Close(screen));

        (screen.passwordInput, screen.confirmPasswordInput) =
            (Ui.PasswordField("New password"), Ui.PasswordField("Repeat the new password"));
        Ui.TabOrder(screen.passwordInput, screen.confirmPasswordInput);
        screen.passwordRequirementPanel = SignUpLayout.Requirements(screen.passwordInput, out var rules);
        screen.passwordError = Ui.Alert();
        screen.changePasswordModal = Ui.Sheet(780).Named("change password modal").Having(screen.passwordRequirementPanel).With(
            Ui.Title("Change password", 48).Sized(560, 80).At(0, 300),
            Ui.Column(
                16,
                screen.passwordInput,
                screen.confirmPasswordInput,
                rules,
                screen.passwordError,
                Ui.Button("Save", Icons.Check, Palette.Go, screen.OnSavePasswordClick).Having(new EnterToSubmit())).At(0, -40),
            Close(screen));

        screen.deleteError = Ui.Alert(560, 110);
        screen.deleteDialog = CenterDialog(
            "Delete the account?",
            "All of your child's stars will be gone for ever.",
            screen.deleteError,
            Ui.Button("Cancel", Icons.Close, Palette.Calm, screen.HideModals),
            Ui.Button("Delete", Icons.Trash, Palette.Danger, screen.OnDeleteAccountConfirmation));
        screen.logoutModal = CenterDialog(
            "Log out?",
            "Your child's stars stay safe in the account.",
            new Node(),
            Ui.Button("Cancel", Icons.Close, Palette.Calm, screen.HideModals),
            Ui.Button("Log out", Icons.SignOut, Palette.Warm, screen.OnLogout));

        return screen.modalsContainer = new Node("account modals").Fill().Hidden().With(
            Ui.PageShade(), screen.editNameModal.Hidden(), screen.changePasswordModal.Hidden(),
            screen.deleteDialog.Hidden(), screen.logoutModal.Hidden());
    }

    /// <summary>The choices stand one above the other at full width, so that no language has to squeeze its words.</summary>
    private static Node CenterDialog(string titleKey, string messageKey, IElement alert, Button cancel, Button confirm) =>
        Ui.CardColumn(
            20,
            Ui.Title(titleKey, 46).Sized(580, 80),
            Ui.Text(messageKey, 34).Sized(580, 110),
            alert,
            cancel,
            confirm);

    private static Button Close(ManageAccountMobileController screen) =>
        Ui.IconButton(Icons.Close, Palette.Danger, screen.HideModals, 90).Pin(Anchor.TopRight, -20, -20);
}
