using Quillex.Play.Flow;
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>The clock of a timed run. It stands still while the game is paused, and stops by itself at 0.</summary>
public sealed class TestTimer : Component
{
    public const string Format = "0.00";

    private const float LastSeconds = 10;

    private readonly Label timerText = Ui.Words("", 36);
    private bool _isTicking;
    private Action? _onFinish;

    public TestTimer()
    {
        // From the left, so that the changing hundredths do not shake the seconds.
        timerText.Align = Align.Left;
        this.OnPlate(80).With(Ui.Image(new Sprite("ui/stopwatch"), 60).Pin(Anchor.Left, 10, 4), timerText.Fill(76, 6, 8, 10));
    }

    public float TimeLeft { get; private set; }

    public void Activate(float seconds, Action onFinish)
    {
        ShowStatic(seconds.ToString(Format));
        (TimeLeft, _isTicking, _onFinish) = (seconds, true, onFinish);
    }

    public void ShowStatic(string text)
    {
        (timerText.Text, timerText.Color, _isTicking) = (text, Palette.Ink, false);
        Node.Show();
    }

    public void Pause() => _isTicking = false;

    public void Hide() => Node.Hide();

    protected override void OnDisabled() => Pause();

    protected override void OnFixedStep()
    {
        if (!_isTicking || Game.Paused)
            return;

        TimeLeft = Math.Max(TimeLeft - Clock.FixedStep, 0);
        timerText.Text = TimeLeft.ToString(Format);
        timerText.Color = TimeLeft < LastSeconds ? Palette.Danger.Mix(Palette.Ink, 0.2f) : Palette.Ink;
        if (TimeLeft > 0)
            return;

        Pause();
        _onFinish?.Invoke();
    }
}
