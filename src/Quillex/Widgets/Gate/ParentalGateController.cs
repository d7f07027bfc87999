/*
 * Keypad taps and key strokes both end in OnKeyClick or OnErase, which edit the gate's answer
 * text. After each digit the gate's Continue judges the answer, and a wrong one of full length
 * comes back through OnWrongAnswer to ShowError. The alert then stays until the next digit or
 * erase, or until the gate is enabled again.
 */
using Quillex.Foundation.Platform;
using Quillex.Widgets.Forms;

namespace Quillex.Widgets.Gate;

/// <summary>Feeds a gate from its keypad and the keyboard, and shows when the answer is wrong.</summary>
public sealed class ParentalGateController(ParentalGate ageGate, AlertController error) : Component, IKeyHandler
{
    // A phone would answer with its own keyboard, over the keypad.
    private static ITextInput? TextInput => PlatformManager.IsMobile ? null : Loop.Current.Host.Services.Find<ITextInput>();

    public ParentalGate Gate => ageGate;

    public void Init(Action? onSuccess, Action? onClose) => ageGate.Init(onSuccess, onClose);

    public void OnKeyClick(int number)
    {
        error.Node.Hide();
        ageGate.AnswerText.Text += number;
        ageGate.Continue();
    }

    public void OnErase()
    {
        error.Node.Hide();
        // An empty answer doesn't match this pattern, so erasing it changes nothing.
        if (ageGate.AnswerText.Text is [.. var kept, _])
            ageGate.AnswerText.Text = kept;
    }

    public void ShowError() => error.ShowError("Wrong answer!");

    public void OnBack() => Scene.Load(Scenes.courses);

    public bool OnKey(KeyStroke stroke)
    {
        foreach (var digit in (stroke.Text ?? "").Where(char.IsAsciiDigit))
            OnKeyClick(digit - '0');
        if (stroke.Key == Key.Backspace)
            OnErase();
        else if (stroke is { Key: Key.Escape, IsRepeat: false })
            ageGate.CloseParentalGate();
        // Every key counts as handled, even one that did nothing here.
        return true;
    }

    protected override void OnFirstFrame() => ageGate.OnWrongAnswer += ShowError;

    protected override void OnEnabled()
    {
        error.Node.Hide();
        TextField.Focused?.Blur();
        TextInput?.Begin(ageGate.AnswerText.Node.GetScreenRect());
    }

    protected override void OnDisabled()
    {
        // A field that has taken the focus may need text input itself, so it is ended only when no
        // field has focus.
        if (TextField.Focused is null)
            TextInput?.End();
    }

    protected override void OnDestroyed() => ageGate.OnWrongAnswer -= ShowError;
}
