/*
 * Drives the pages of a sign-up sheet that slide sideways. Each enabling clears the fields and
 * shows page 0, where SignUp checks the input, creates the account and leaves for another scene.
 * OpenVerifyEmailDialog instead starts on page 1, sends the verification mail and loads the
 * account repeatedly until the address is verified, then slides to the closing page and loads the
 * courses. _currentStep is the index in _steps that the slides work from, and the cancellation
 * source ties the polling to the sheet, so going back or disabling the sheet ends it.
 */
using Quillex.Accounts;
using Quillex.Catalogue;
using Quillex.Progress;
using Quillex.Widgets;

namespace Quillex.Screens.Login;

/// <summary>The pages of the sign-up sheet: the address and password, the verification of the address, and a closing page.</summary>
public sealed class SignUpStepsController : Component
{
    /// <summary>
    /// PollSeconds is counted from the end of one load to the start of the next: with a load of 0.4
    /// seconds, loads start about 1.4 seconds apart.
    /// </summary>
    private const float SlideSeconds = 0.5f, PollSeconds = 1;

    public Node _modalsContainer = null!;
    public Node[] _steps = [];
    public Node _signupTitle = null!;
    public Node _backButton = null!;
    public TextField _email = null!;
    public TextField _password = null!;
    public Label _emailLabel = null!;
    public PasswordRequirementPanel passwordRequirementPanel = null!;
    public AlertController _emailAndPasswordAlert = null!;
    public AlertController _alreadyExistsAlert = null!;
    public AlertController _emailVerificationAlert = null!;
    public SignUpModalController _modalController = null!;

    private string? _userName;
    private int _currentStep;
    /// <summary>
    /// While true, page 1 counts as the first page, so OnBack leaves the sheet there rather than
    /// sliding to page 0.
    /// </summary>
    private bool _isEmailVerificationDialog;
    private bool _shouldReturnToLobby;
    private CancellationTokenSource? _emailVerificationCancellationToken;
    /// <summary>
    /// The resting places of the title and the back button, read once in OnCreated. InitializeSteps
    /// puts both back here after ShowNextAndLoadCoursesScene has slid them away.
    /// </summary>
    private Vector2 _titlePlace, _backPlace;

    public int CurrentStep => _currentStep;

    public void Init(string? userName, bool shouldReturnToLobby) => Setup(false, userName, shouldReturnToLobby);

    public void Setup(bool isEmailVerificationDialog, string? userName, bool shouldReturnToLobby) =>
        (_isEmailVerificationDialog, _userName, _shouldReturnToLobby) = (isEmailVerificationDialog, userName, shouldReturnToLobby);

    public void InitializeSteps()
    {
        _currentStep = 0;
        foreach (var (index, step) in _steps.Index())
        {
            step.Active = index == 0;
            step.At(0, 0);
        }

        // Stopped before the places are restored, or a slide still running would carry them off
        // again.
        _signupTitle.StopTweens();
        _backButton.StopTweens();
        (_signupTitle.Position, _backButton.Position) = (_titlePlace, _backPlace);
    }

    public void OnSignUp() => SignUp().Forget();

    /// <summary>
    /// Picks the alert by the wording of the message, whatever its case, and hides the other, so
    /// the two are not shown together. "User Already Exists" goes to _alreadyExistsAlert.
    /// </summary>
    public void OnSignUpError(string message)
    {
        if (message.Contains("already exists", StringComparison.OrdinalIgnoreCase))
        {
            _emailAndPasswordAlert.Node.Hide();
            _alreadyExistsAlert.ShowError("Already registered.");
        }
        else
        {
            _alreadyExistsAlert.Node.Hide();
            _emailAndPasswordAlert.ShowError(message);
        }
    }

    public async Task OpenVerifyEmailDialog(string email)
    {
        _emailLabel.Text = email;
        // Takes the focus, which OnEnabled asks for, off a field whose page is hidden here.
        _ = _email.Lifetime.NextFrame().Then(_email.Blur);
        (_isEmailVerificationDialog, _currentStep) = (true, 1);
        foreach (var (index, step) in _steps.Index())
        {
            step.Active = index == 1;
            step.At(0, 0);
        }

        await VerifyEmailOnDialog();
    }

    public async Task VerifyEmailOnDialog()
    {
        var (ok, text) = await EmailVerifier.SendEmailVerification();
        // An address verified earlier needs no mail and no polling, so the sheet goes straight to
        // its closing page.
        if (!ok && text == "alreadyVerified")
        {
            ShowNextAndLoadCoursesScene();
            return;
        }

        // A failed sending shows its reason but does not return: polling still starts, since an
        // earlier mail may yet be answered.
        if (!ok)
            _emailVerificationAlert.ShowError(Globals.Translate("Unable to send verification email: ") + Reason(text));

        // Ends an earlier loop before starting another, so that two do not poll side by side and
        // both move the page on.
        CancelPolling();
        // Kept in a local as well, because CancelPolling sets the field to null and a later call
        // may replace it; the check after the wait must ask about this loop's own source.
        var polling = _emailVerificationCancellationToken = CancellationTokenSource.CreateLinkedTokenSource(Node.Lifetime.Token);
        await AwaitEmailConfirmation(polling.Token);
        // The loop also returns when cancelled, even if its last load found the address verified.
        // Without this check the courses would open after the user had gone back.
        if (!polling.IsCancellationRequested)
            ShowNextAndLoadCoursesScene();
    }

    /// <summary>Loads the account once a second until its address is verified. Each pass is a whole user load.</summary>
    public async Task AwaitEmailConfirmation(CancellationToken token = default)
    {
        var verified = false;
        while (!verified && !token.IsCancellationRequested)
        {
            // A load that returns null counts as not verified and is tried again after the pause.
            if (await LoginManager.Load(true) is { } response)
                verified = response.isVerified;
            if (!verified)
                await Pause(token);
        }
    }

    public void OnResendVerificationEmail() => Resend().Forget();

    public void OnBack()
    {
        // Leaves from the first page of the current mode. On page 1 of the verification dialog 1
        // <= 1 holds and the sheet closes; in ordinary sign-up 1 <= 0 fails and page 0 slides back
        // in.
        if (_currentStep <= (_isEmailVerificationDialog ? 1 : 0))
        {
            CancelPolling();
            if (_shouldReturnToLobby)
                Scene.Load(Scenes.courses);
            else
                _modalController.HideModals();
            return;
        }

        ShowPreviousStep();
        CancelPolling();
    }

    /// <summary>
    /// Needs a page after the current one, or the index runs past _steps. With a container 800
    /// wide, the next page starts at 800 and moves to 0 while the current one moves to -800 and is
    /// hidden on arrival. _currentStep changes at once, not when the slide ends.
    /// </summary>
    public void ShowNextStep()
    {
        var distance = _modalsContainer.Size.X;
        var (current, next) = (_steps[_currentStep], _steps[_currentStep + 1]);
        next.At(distance, 0);
        next.Show();
        next.MoveTo(Vector2.Zero, SlideSeconds, Ease.OutQuart);
        current.MoveTo(new Vector2(-distance, 0), SlideSeconds, Ease.OutQuart).Then(current.Hide);
        _currentStep++;
    }

    /// <summary>
    /// The mirror of ShowNextStep, and it needs _currentStep to be at least 1; OnBack sees to that
    /// by leaving from the first page.
    /// </summary>
    public void ShowPreviousStep()
    {
        var distance = _modalsContainer.Size.X;
        var (current, previous) = (_steps[_currentStep], _steps[_currentStep - 1]);
        _currentStep--;
        current.MoveTo(new Vector2(distance, 0), SlideSeconds, Ease.OutQuart).Then(current.Hide);
        previous.At(-distance, 0);
        previous.Show();
        previous.MoveTo(Vector2.Zero, SlideSeconds, Ease.OutQuart);
    }

    public void ShowNextAndLoadCoursesScene()
    {
        var distance = _modalsContainer.Size.X;
        ShowNextStep();
        // The title and the back button lie outside the pages, so they are moved by the same
        // distance and time to leave with the page. The scene loads when the title's slide ends.
        _backButton.MoveTo(_backPlace - new Vector2(distance, 0), SlideSeconds, Ease.OutQuart);
        _signupTitle.MoveTo(_titlePlace - new Vector2(distance, 0), SlideSeconds, Ease.OutQuart)
            .Then(() => Scene.Load(Scenes.courses));
    }

    protected override void OnCreated() => (_titlePlace, _backPlace) = (_signupTitle.Position, _backButton.Position);

    protected override void OnEnabled()
    {
        (_email.Text, _password.Text) = ("", "");
        _emailAndPasswordAlert.Node.Hide();
        _alreadyExistsAlert.Node.Hide();
        _emailVerificationAlert.Node.Hide();
        passwordRequirementPanel.ResetSubmitState();
        InitializeSteps();
        _email.FocusSoon();
    }

    protected override void OnDisabled() => CancelPolling();

    private async Task SignUp()
    {
        // Signing up from page 0 is the ordinary mode, whatever Setup or an earlier dialog left in
        // the flag.
        _isEmailVerificationDialog = false;
        // Only the address is trimmed; spaces in a password are part of it. The checks below run
        // in order and the first to fail gives the message.
        var (email, password) = (_email.Text.Trim(), _password.Text);
        if (email.Length == 0)
            _emailAndPasswordAlert.ShowError("Email is required");
        else if (!InputValidations.IsValidEmail(email))
            _emailAndPasswordAlert.ShowError("Email is invalid");
        else if (password.Length == 0)
            _emailAndPasswordAlert.ShowError("Password is required");
        else if (!passwordRequirementPanel.ValidatePassword().IsValid)
            _emailAndPasswordAlert.ShowError("Password does not match requirements");
        else
        {
            _emailAndPasswordAlert.Node.Hide();
            _alreadyExistsAlert.Node.Hide();
            var (success, error, _) = await LoginManager.Signup(email, password, (int)SaveLoad.UserType.Home, _userName);
            if (!success)
            {
                OnSignUpError(error ?? "Unknown Error occurred");
                return;
            }

            _emailLabel.Text = email;
            // Not awaited: the change of scene does not wait for the mail, and the result is not
            // looked at here.
            EmailVerifier.SendEmailVerification().Forget();
            LoginManager.NavigateToSceneBasedOnUserType();
        }
    }

    private async Task Resend()
    {
        var (ok, text) = await EmailVerifier.ResendVerification();
        if (ok)
            _emailVerificationAlert.Node.Hide();
        else
            _emailVerificationAlert.ShowError(Globals.Translate("Resending failed: ") + Reason(text));
    }

    /// <summary>Our own reasons are keys of the translations; a server's are shown as they come. Each ends as a sentence.</summary>
    private static string Reason(string? text) => Globals.Translate(text ?? "") is var reason && (reason is "" || ".!?。！？".Contains(reason[^1]))
        ? reason
        : reason + ".";

    private async Task Pause(CancellationToken token)
    {
        var end = Clock.Now + PollSeconds;
        try
        {
            // The condition watches the token too, so a cancelled pause ends without waiting out
            // its second.
            await Node.Lifetime.Until(() => Clock.Now >= end || token.IsCancellationRequested);
        }
        catch (OperationCanceledException)
        {
            // The sheet went away; the loop sees the cancellation and ends.
        }
    }

    /// <summary>
    /// Does nothing when no polling runs, so the paths that leave a page can call it without
    /// checking.
    /// </summary>
    private void CancelPolling()
    {
        _emailVerificationCancellationToken?.Cancel();
        _emailVerificationCancellationToken = null;
    }
}
