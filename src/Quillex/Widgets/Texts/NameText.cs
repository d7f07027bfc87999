using Quillex.Progress;

namespace Quillex.Widgets.Texts;

/// <summary>Puts the current user's name on the label of its node.</summary>
public sealed class NameText : Component
{
    // The label keeps its own font: each stretch of the name is drawn by a font that has its letters, a Hebrew,
    // Arabic or Latin one alike, and the label reads from the right where the name's letters do.
    protected override void OnFirstFrame()
    {
        if (Node.Get<Label>() is not { } label)
            return;

        (label.Text, label.IsRich) = (GameState.CurrentSave?.GetName() ?? "", false);
        if (User.IsAnyCharacterRightToLeft(label.Text))
            label.IsRightToLeft = true;
    }
}
