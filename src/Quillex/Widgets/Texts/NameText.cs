using Quillex.Catalogue;
using Quillex.Progress;

namespace Quillex.Widgets.Texts;

/// <summary>Puts the current user's name on the label of its node.</summary>
public sealed class NameText : Component
{
    protected override void OnFirstFrame()
    {
        if (Node.Get<Label>() is not { } label)
            return;

        (label.Text, label.IsRich) = (GameState.CurrentSave?.GetName() ?? "", false);
        if (User.IsAnyCharacterRightToLeft(label.Text))
            (label.Font, label.IsRightToLeft) = (Fonts.For(LanguageType.Hebrew), true);
    }
}
