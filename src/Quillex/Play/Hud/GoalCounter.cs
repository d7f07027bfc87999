using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>How much of a stage's goal is done, beside a picture of what the goal is made of.</summary>
public sealed class GoalCounter : Component
{
    private readonly Picture _icon;
    private readonly Label _text = Ui.Words("", 40);
    private (int Done, int Goal) _shown = (-1, -1);

    public GoalCounter(Sprite? icon)
    {
        _icon = Ui.Image(icon, 68);
        this.OnPlate(90).With(_icon.Pin(Anchor.Left, 14, 4), _text.Fill(92, 6, 12, 10));
    }

    public Sprite? Icon
    {
        get => _icon.Sprite;
        set => _icon.Sprite = value;
    }

    public void Show(int done, int goal)
    {
        if (_shown == (done, goal))
            return;

        var isFirst = _shown.Goal < 0;
        (_shown, _text.Text) = ((done, goal), $"{done} / {goal}");
        if (!isFirst)
            _icon.Squash(-0.25f);
    }
}
