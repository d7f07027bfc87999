/*
 * Builds the nodes of the parent's sign-up and ties them to two controllers. Build makes the steps
 * controller, gives it to the modal controller along with the nodes to slide, and lets FillSheet
 * supply the fields, alerts and pages of the sheet. The flow itself runs in the controllers, which
 * the buttons call.
 */
using Quillex.Progress;
using Quillex.Widgets;
using Quillex.Widgets.Forms;

namespace Quillex.Screens.Login;

/// <summary>The child's-name modal and the parent's sign-up sheet, which slide over the login scene.</summary>
public static class SignUpLayout
{
    private const float NameModalHeight = 580;

    private static readonly Sprite Envelope = new("ui/envelope");

    /// <summary>The controller stands on a node that is always shown, so that it can open the hidden modals at the start.</summary>
    public static (SignUpModalController Modals, SignUpStepsController Steps) Build()
    {
        // The two controllers need each other: the modal controller takes the steps in its
        // constructor, so the steps get their link back by assignment afterwards.
        var steps = new SignUpStepsController();
        var (nameInput, nameError) = (Ui.NameField(), Ui.Alert());
        var nameModal = new Plate(Palette.Cream, 36) { Ink = Palette.Ink, Outline = 4, Shadow = 8 }
            .Named("name modal").Sized(Ui.PageWidth - 40, NameModalHeight).Blocking();
        var sheet = Ui.Sheet().Named("sign-up sheet");
        var shade = Ui.PageShade();
        var background = shade.Node.Attach(new Button());
        var container = new Node("sign-up modals").Fill().Hidden();
        var modals = new SignUpModalController(container, nameModal, sheet, nameInput, nameError, steps, background);
        // A press on the shade puts both modals away. The modal controller disables this button
        // when the sheet opens at the scene's start, so it must be the same button it was given.
        background.Clicked += modals.HideModals;
        steps._modalController = modals;

        nameModal.With(Ui.Column(
            14,
            Ui.Title("What is your child's name?", 44).Sized(560, 120),
            nameInput,
            nameError,
            Ui.Button("Continue", Icons.Next, Palette.Go, modals.OnContinue).Having(new EnterToSubmit()),
            Ui.LinkButton("Skip", modals.OnSkipName, 200)));
        // The steps get their fields before the component joins the sheet below, so it never
        // stands in the tree without them.
        FillSheet(sheet, steps);
        container.With(shade, nameModal, sheet.Having(steps));
        modals.Node.Named("sign-up").Fill().With(container);
        return (modals, steps);
    }

    /// <summary>The rules under a new password's field, and their judge, which the caller attaches.</summary>
    public static PasswordRequirementPanel Requirements(TextField password, out Stack rules)
    {
        // The order must match the judge's constructor: length, letter, number, blank. The lines
        // look alike, so a swap would compile and show rules in the wrong places.
        RequirementLine[] lines = [Rule(), Rule(), Rule(), Rule()];
        rules = Ui.Column(2, lines);
        return new PasswordRequirementPanel(password, lines[0], lines[1], lines[2], lines[3]);
    }

    private static void FillSheet(Plate sheet, SignUpStepsController steps)
    {
        // Positions count from the middle with up positive, so half the page height is the top
        // edge, and the title sits 70 below it.
        var top = Ui.PageHeight / 2;
        (steps._email, steps._password) = (Ui.Field("Email", Icons.Mail), Ui.PasswordField("Password"));
        Ui.TabOrder(steps._email, steps._password);
        // Made before the form, which attaches the judge and places its rules between the password
        // and the alerts.
        steps.passwordRequirementPanel = Requirements(steps._password, out var rules);
        (steps._emailAndPasswordAlert, steps._alreadyExistsAlert, steps._emailVerificationAlert) = (Ui.Alert(), Ui.Alert(), Ui.Alert());
        steps._emailLabel = Ui.Words("", 36).Sized(600, 60);
        // The label has room for one line, so a long address must not wrap.
        steps._emailLabel.Wraps = false;

        // The form hangs from the title, so that an alert opening under the fields does not move them.
        var form = new Node("form page").Fill().Having(steps.passwordRequirementPanel).With(Ui.Column(
            16,
            steps._email,
            steps._password,
            rules,
            steps._emailAndPasswordAlert,
            steps._alreadyExistsAlert,
            Ui.Button("Sign up", Icons.Check, Palette.Go, steps.OnSignUp).Having(new EnterToSubmit())).Pin(Anchor.Top, 0, -10));
        // Offsets run down from the envelope at 240 to the button at -305. The alert has its own
        // place at -200, so showing it moves nothing.
        var verification = new Node("verification page").Fill().With(
            new Picture(Envelope).Sized(200).At(0, 240),
            Ui.Title("Check your mail", 48).Sized(560, 80).At(0, 110),
            Ui.Text("We sent a link to", 34).Sized(600, 56).At(0, 40),
            steps._emailLabel.At(0, -15),
            Ui.Text("Open it to finish. This page moves on by itself.", 32).Sized(600, 100).At(0, -100),
            steps._emailVerificationAlert.At(0, -200),
            Ui.Button("Send it again", Icons.Retry, Palette.Calm, steps.OnResendVerificationEmail).At(0, -305));
        var done = new Node("done page").Fill().With(
            new Picture(Art.MascotCheering).Sized(340).At(0, 120),
            Ui.Title("All set!", 60).Sized(560, 90).At(0, -110),
            Ui.Text("Your account is ready.", 36).Sized(600, 60).At(0, -190));

        // These same nodes become the container's children on the next line, so a page added here
        // is also placed in the sheet.
        steps._steps = [form, verification, done];
        // The inset of 130 keeps the pages clear of the back button, whose margin of 24 and size
        // of 100 end at 124.
        steps._modalsContainer = new Node("sign-up pages").Fill(0, 130, 0, 0).Clipping().With(steps._steps);
        steps._signupTitle = Ui.Title("Create a family account", 44).Sized(480, 110).At(30, top - 70);
        steps._backButton = Ui.IconButton(Icons.Back, Palette.Warm, steps.OnBack, 100).Named("back").Pin(Anchor.TopLeft, 24, -24);
        // Title and back button stand outside the pages' container, so they stay put when the page
        // changes.
        sheet.With(steps._modalsContainer, steps._signupTitle, steps._backButton);
    }

    /// <summary>
    /// Each call makes a new line, because a line keeps its own mark, words and colour.
    /// </summary>
    private static RequirementLine Rule() => new RequirementLine(Ui.FieldWidth - 40, 40).Named("password rule");
}
