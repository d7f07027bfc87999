/*
 * Builds the login page with all its panels at once, lying on each other at full size; of these,
 * only the welcome panel is not hidden at first. The sign-up sheet is made before them, because
 * its Modals go to the controllers of the login and the account choice. The builders for those
 * with form fields create the controller themselves, since its constructor takes the fields, while
 * the others dress the node of a controller they are given. LoginScreenController holds one field
 * for each panel's controller and joins the world when all are set. The sheets are added last, so
 * that they cover the panels.
 */
using Quillex.Accounts;
using Quillex.Widgets;
using Quillex.Widgets.Forms;

namespace Quillex.Screens.Login;

/// <summary>The login scene: an upright card that shows one panel at a time, with the sign-up sheet over it.</summary>
public static class LoginLayout
{
    /// <summary>
    /// Positions count from the middle of the page, so its upper edge is at half its height, and
    /// Top - 70 means 70 below that edge.
    /// </summary>
    private const float Top = Ui.PageHeight / 2, Corner = 100;

    // The title and the back button keep this much of the page's top.
    private const float Heading = 128;

    private static readonly Sprite Envelope = new("ui/envelope");

    public static void Build(Scene scene)
    {
        var controller = new LoginScreenController();
        var signUp = SignUpLayout.Build();

        controller.welcomeController = new LoginScreenWelcomeController();
        controller.whoAreYouController = new LoginScreenWhoAreYouController(signUp.Modals);
        // The sheets come back apart from the panel so that they can be placed after all the
        // panels, over them.
        controller.loginController = LoginPanel(signUp.Modals, out var recovery);
        controller.signupHomeController = SignupPanel("Create a family account", (int)Progress.SaveLoad.UserType.Home);
        controller.signupTeacherController = SignupPanel("Create a teacher account", (int)Progress.SaveLoad.UserType.Teacher);
        controller.sessionExpiredController = new LoginScreenSessionExpiredController();

        scene.Canvas.With(Ui.PortraitScreen(
            Welcome(controller.welcomeController),
            WhoAreYou(controller.whoAreYouController),
            controller.loginController.Hidden(),
            controller.signupHomeController.Hidden(),
            controller.signupTeacherController.Hidden(),
            SessionExpired(controller.sessionExpiredController),
            recovery,
            signUp.Modals));
        scene.World.With(controller);
    }

    /// <summary>
    /// Enter belongs to "Play now" here; the other two choices have to be pressed.
    /// </summary>
    private static Node Welcome(LoginScreenWelcomeController welcome) => welcome.Node.Named("welcome").Fill().With(
        new Picture(Art.Logo).Sized(620, 200).At(0, 340),
        new Picture(Art.Welcome).Sized(620, 390).At(0, 70),
        Ui.Button("Play now", Icons.Play, Palette.Go, welcome.GetStartedButton).At(0, -205).Having(new EnterToSubmit()),
        Ui.Button("Sign in", Icons.SignIn, Palette.Calm, welcome.LoginButton).At(0, -335),
        Ui.LinkButton("Create an account", welcome.CreateAccountButton).At(0, -430));

    /// <summary>
    /// The title stands 40 to the right of the middle, away from the back button in the upper left
    /// corner.
    /// </summary>
    private static Node WhoAreYou(LoginScreenWhoAreYouController panel) => panel.Node.Named("who are you").Fill().Hidden().With(
        BackButton(panel.BackButton),
        Ui.Title("Who is the account for?", 50).Sized(480, 150).At(40, Top - 110),
        new Picture(Art.Mascot).Sized(300).At(0, 150),
        Ui.Button("For my child", Icons.Heart, Palette.Go, panel.ParentButton).At(0, -80),
        Ui.Button("For my class", Icons.School, Palette.Royal, panel.TeacherButton).At(0, -215),
        Ui.LinkButton("I already have an account", panel.AlreadyMemberButton).At(0, -330));

    private static LoginScreenLoginController LoginPanel(SignUpModalController signUp, out Node recovery)
    {
        // The fields are made first, because the controller takes them in its constructor and the
        // column below shows the same two objects.
        var (email, password) = (Ui.Field("Email or user name", Icons.Mail), Ui.PasswordField("Password"));
        Ui.TabOrder(email, password);
        var panel = new LoginScreenLoginController(email, password)
        {
            // Low enough that the form, its gaps closed up, keeps its width with the alert shown.
            alertContainer = Ui.Alert(height: 84),
            _rememberMeToggle = Ui.Switch("remember me"),
            signUpModalController = signUp,
        };
        // The switch is made in the initializer above, so it can be turned on only after it. It
        // starts on, and a parent has to turn it off.
        panel._rememberMeToggle.IsOn = true;

        // Made ahead of their buttons, which need their methods as click handlers, and then
        // attached to those same buttons. Each sets its node's Active when created, so a button
        // whose sign-in is not offered takes itself away: the Apple one is gone on every platform
        // but iOS.
        var (google, apple) = (new GoogleSignInButtonController(), new AppleSignInButtonController());
        var signIn = Ui.Button("Sign in", Icons.SignIn, Palette.Go, panel.Login).Having(new EnterToSubmit());
        // The column hangs from 128 below the page's top and is given the remaining height less 6.
        // A new row has to fit into that space together with the alert, which is part of the
        // column.
        panel.Node.Named("login").Fill().With(
            BackButton(panel.BackButton),
            Ui.Title("Sign in", 56).Sized(440, 80).At(0, Top - 70),
            Ui.Column(
                16,
                email,
                password,
                // Exactly as wide as the fields above it.
                Ui.Row(
                    12,
                    Ui.Row(8, panel._rememberMeToggle, RememberLabel()),
                    Ui.LinkButton("Forgot your password?", panel.OpenPasswordRecoveryModal, 228, 28)),
                panel.alertContainer,
                signIn,
                Ui.Button("School sign-in", Icons.School, Palette.Royal, panel.LoginEducationButtonClicked),
                Ui.Row(
                    Ui.Gap,
                    Ui.Button("Google", Icons.Web, Palette.Calm, google.OnSignIn, 268).Having(google),
                    Ui.Button("Apple", Icons.Account, Palette.Ink, apple.SignInWithApple, 268).Having(apple))
                    .Having(new SharedRow(Ui.ButtonWidth, Ui.Gap)),
                Ui.LinkButton("New here? Create an account", panel.NotMemberButton)).Hanging(Top - Heading, Ui.PageHeight - Heading - 6));

        // Both sheets start hidden while the node around them does not, so showing either one
        // needs only its own field in the panel. They are siblings of the login panel, not its
        // children, so hiding that panel does not hide them.
        recovery = new Node("login sheets").Fill().With(RecoveryModal(panel), BrowserWait(panel));
        return panel;
    }

    /// <summary>While a sign-in page is open in the browser, which may lie behind this window.</summary>
    private static Node BrowserWait(LoginScreenLoginController panel) => panel.browserWaitPanel = new Node("browser wait").Fill().Hidden().With(
        Ui.PageShade(),
        Ui.Sheet(560).With(
            new Picture(Icons.Web) { Tint = Palette.Calm }.Sized(150).At(0, 175),
            Ui.Title("Continue in your browser", 48).Sized(600, 80).At(0, 55),
            Ui.Text("Sign in on the page that has opened in your web browser, then come back here.", 32).Sized(600, 110).At(0, -50),
            Ui.Button("Cancel", Icons.Close, Palette.Warm, panel.CancelBrowserSignIn).At(0, -185)));

    private static Label RememberLabel()
    {
        // Beside its switch, which stands on its left in every language.
        var label = Ui.Text("Remember me", 30).Sized(180, 80);
        label.Align = Align.Left;
        return label;
    }

    private static Node RecoveryModal(LoginScreenLoginController panel)
    {
        // Places inside the sheet count from its middle, so with this height everything has to
        // stay between 310 and -310.
        const float Height = 620;
        panel.resetPasswordEmail = Ui.Field("Email", Icons.Mail).Named("recovery email");
        // The refusal is three lines long; its alert is tall enough to keep them readable.
        panel.resetPasswordError = Ui.Alert(height: 118);
        // The alert has a fixed place between the field and the button, so showing it moves
        // nothing.
        panel.passwordRecoveryFirstStep = new Node("recovery address").Fill().With(
            RecoveryTitle(),
            Ui.Text("Type your email, and we will send you a link to choose a new password.", 32).Sized(600, 110).At(0, 130),
            panel.resetPasswordEmail.At(0, 20),
            panel.resetPasswordError.At(0, -100),
            Ui.Button("Send me a link", Icons.Mail, Palette.Go, panel.ResetPasswordClicked).At(0, -222).Having(new EnterToSubmit()));
        // The message is the same whether or not the address is known, so this step does not tell
        // which addresses have an account. Keep that when changing the words.
        panel.passwordRecoverySecondStep = new Node("recovery sent").Fill().Hidden().With(
            new Picture(Envelope).Sized(220).At(0, 150),
            Ui.Title("Check your mail", 48).Sized(560, 80).At(0, 0),
            Ui.Text("If an account has this address, a link is on its way.", 32).Sized(600, 100).At(0, -95),
            Ui.Button("OK", Icons.Check, Palette.Go, panel.ClosePasswordRecoveryPanel).At(0, -215).Having(new EnterToSubmit()));
        // Both steps lie on each other in a node that clips them to the sheet. The close button
        // stands outside that node, so it stays in place for either step.
        panel.passwordRecoveryModal = Ui.Sheet(Height).With(
            new Node("recovery pages").Fill().Clipping().With(panel.passwordRecoveryFirstStep, panel.passwordRecoverySecondStep),
            Ui.IconButton(Icons.Close, Palette.Danger, panel.ClosePasswordRecoveryPanel, 90).Pin(Anchor.TopRight, -20, -20));
        // The controller keeps two levels: passwordRecoveryPanel is the shade with the sheet on
        // it, passwordRecoveryModal the sheet alone. Hiding only the sheet would leave the page
        // shaded.
        return panel.passwordRecoveryPanel = new Node("password recovery").Fill().Hidden().With(
            Ui.PageShade(), panel.passwordRecoveryModal);
    }

    /// <summary>One line that keeps clear of the close button in the corner, shrinking in the longer languages.</summary>
    private static Label RecoveryTitle()
    {
        // With its centre at -20 and a width of 480, the title reaches from -260 to 220.
        var title = Ui.Title("Forgot your password?", 48).Sized(480, 80).At(-20, 220);
        title.Wraps = false;
        return title;
    }

    /// <summary>
    /// Serves both kinds of account. In this method the type decides only the node's name, 0 for
    /// home and anything else for teacher; the controller is given the number itself.
    /// </summary>
    private static LoginScreenSignupController SignupPanel(string titleKey, int userType)
    {
        var (email, password) = (Ui.Field("Email", Icons.Mail), Ui.PasswordField("Password"));
        Ui.TabOrder(email, password);
        // Yields two things from one password field: the component that goes to the controller and
        // is attached to the panel's node, and the rules to show beneath the field. Both uses must
        // share this one component, so that the controller asks the one that runs with the panel.
        var requirements = SignUpLayout.Requirements(password, out var rules);
        var alert = Ui.Alert();
        var panel = new LoginScreenSignupController(email, password, alert, requirements) { userType = userType };
        // These rows form one column around a point 70 below the middle, unlike the login form,
        // which hangs from the top.
        panel.Node.Named(userType == 0 ? "sign up home" : "sign up teacher").Fill().Having(requirements).With(
            BackButton(panel.BackButton),
            Ui.Title(titleKey, 46).Sized(480, 130).At(40, Top - 100),
            Ui.Column(
                14,
                email,
                password,
                rules,
                alert,
                Ui.Button("Sign up", Icons.Check, Palette.Go, panel.Signup).Having(new EnterToSubmit()),
                Ui.LinkButton("I already have an account", panel.AlreadyMemberButton),
                Ui.LinkButton("Play as a guest", panel.SkipSignupButton)).At(0, -70));
        return panel;
    }

    private static Node SessionExpired(LoginScreenSessionExpiredController panel)
    {
        // Stored in the controller before the tree is built, since the tree takes it from there.
        // Its place between the text and the buttons is fixed, so they stay where they are when it
        // appears.
        panel.alert = Ui.Alert();
        return panel.Node.Named("session expired").Fill().Hidden().With(
            new Picture(Art.Mascot).Sized(260).At(0, 300),
            Ui.Title("Signed in elsewhere", 52).Sized(600, 80).At(0, 120),
            Ui.Text("This account was opened on another device. Would you like to play here?", 34).Sized(600, 120).At(0, 10),
            panel.alert.At(0, -105),
            Ui.Button("Play here", Icons.Play, Palette.Go, panel.UseHereButton).At(0, -225).Having(new EnterToSubmit()),
            Ui.Button("Log out", Icons.SignOut, Palette.Warm, panel.LogOutButton).At(0, -355));
    }

    /// <summary>
    /// At 24 from the top and 100 high, the button ends at 124, just inside the 128 that Heading
    /// keeps free above the login form. A larger Corner needs a larger Heading.
    /// </summary>
    private static Button BackButton(Action onClick) =>
        Ui.IconButton(Icons.Back, Palette.Warm, onClick, Corner).Named("back").Pin(Anchor.TopLeft, 24, -24);
}
