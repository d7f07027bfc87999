/*
 * Keeps a whole-number score beside a star; additions and resets both pass through SetCounter,
 * which keeps Value and the text in step.
 */
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>A score that is shown as a number.</summary>
public sealed class BlitzCounter : Component
{
    private readonly Label _counterText = Ui.Words("0", 50);

    public BlitzCounter() => this.OnPlate(88).With(Ui.Image(GlobalAssets.ActiveStar, 62).Pin(Anchor.Left, 16, 4), _counterText.Fill(80, 6, 12, 10));

    public int Value { get; private set; }

    public void Show() => Node.Show();

    public void Hide() => Node.Hide();

    public void SetCounter(int value) => (Value, _counterText.Text) = (value, $"{value}");

    public void AddToCounter()
    {
        SetCounter(Value + 1);
        // Only an increment squashes the text, so setting or resetting the score changes it
        // without movement.
        _counterText.Squash(-0.3f);
    }

    public void ResetCounter() => SetCounter(0);
}
