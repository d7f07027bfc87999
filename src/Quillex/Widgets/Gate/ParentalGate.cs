using Quillex.Foundation.Platform;
using Quillex.Widgets.Display;

namespace Quillex.Widgets.Gate;

/// <summary>The question that an adult must answer before a child can reach the account or an outside link.</summary>
public sealed class ParentalGate(Label questionText, TextField answerText) : Component
{
    public bool isLandscape;

    private readonly GateQuestion[] _questions = GateQuestion.FromSettings();
    private string _answer = "";
    private Action? _onSuccess, _onClose;
    private TaskCompletionSource? _continueButtonTcs;

    public event Action? OnWrongAnswer;

    public TextField AnswerText => answerText;

    public string Question => questionText.Text;

    public void Init(Action? onSuccess, Action? onClose) => (_onSuccess, _onClose) = (onSuccess, onClose);

    public void CreateQuestion()
    {
        (questionText.Text, _answer) = _questions[Chance.Range(0, _questions.Length)];
        answerText.Text = "";
    }

    /// <summary>Typing on after a full answer begins a new attempt.</summary>
    public void OnInputChange(string input)
    {
        if (input.Length > _answer.Length)
            answerText.Text = input[^1..];
    }

    public void Continue()
    {
        if (answerText.Text == _answer)
            Pass();
        else if (answerText.Text.Length == _answer.Length)
            OnWrongAnswer?.Invoke();
    }

    /// <summary>Shows the gate and completes on the right answer; never, if the gate is closed instead.</summary>
    public Task ValidateParentalControlAsync()
    {
        _continueButtonTcs = new TaskCompletionSource();
        CreateQuestion();
        Node.Show();
        return _continueButtonTcs.Task;
    }

    /// <summary>Only iOS wants outside links guarded.</summary>
    public Task ValidateParentalControlForLinksAsync() =>
        PlatformManager.GetCurrentPlatform() == PlatformType.IOS ? ValidateParentalControlAsync() : Task.CompletedTask;

    public void CloseParentalGate()
    {
        _onClose?.Invoke();
        Node.Hide();
    }

    protected override void OnCreated() => answerText.Changed += OnInputChange;

    protected override void OnFirstFrame() => CreateQuestion();

    protected override void OnEnabled() => ScreenOrientationController.DelaySceneOrientation |= isLandscape;

    protected override void OnDisabled()
    {
        if (!isLandscape)
            return;

        ScreenOrientationController.DelaySceneOrientation = false;
        ScreenOrientationController.OrientScene(Scene.Active);
    }

    private void Pass()
    {
        _onSuccess?.Invoke();
        _continueButtonTcs?.TrySetResult();
        if (_onSuccess is null)
            Node.Hide();
    }
}
