using Quillex.Catalogue;
using Quillex.Widgets;

namespace Quillex.Screens.Login;

/// <summary>One rule under a new password's field: a tick or a cross on a disc, at the start of the rule's words.</summary>
public sealed class RequirementLine : Component
{
    private const float MarkSize = 36, MarkRoom = MarkSize + 12;

    private readonly Plate _disc = new(Palette.Ink, float.MaxValue) { Ink = Palette.Ink, Outline = 3 };
    private readonly Picture _sign = new(Icons.Close);

    public RequirementLine(float width, float height)
    {
        Text = Ui.Words("", 28);
        (Text.Align, Text.Wraps) = (Align.Start, false);
        this.Sized(width, height).With(_disc.Sized(MarkSize).With(_sign.Sized(MarkSize * 0.8f)), Text);
    }

    public Label Text { get; }

    public bool IsMet { get; private set; }

    public Sprite? Sign => _sign.Sprite;

    /// <summary>The sign tells the state as well as the colour does: a tick for a rule that is met, a cross for one that is not.</summary>
    public void Show(bool isMet, string rule, Color color, bool isRightToLeft)
    {
        IsMet = isMet;
        _sign.Sprite = isMet ? Icons.Check : Icons.Close;
        (_disc.Color, Text.Color) = (color, color);
        _disc.Pin(isRightToLeft ? Anchor.Right : Anchor.Left);
        Text.Fill(isRightToLeft ? 0 : MarkRoom, 0, isRightToLeft ? MarkRoom : 0, 0);
        Globals.AdjustText(Text, rule, Globals.UserLanguage());
    }
}
