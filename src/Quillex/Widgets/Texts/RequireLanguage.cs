using Quillex.Catalogue;

namespace Quillex.Widgets.Texts;

/// <summary>Shows its node to the users of one language only.</summary>
public sealed class RequireLanguage(LanguageType language) : Component
{
    public void Toggle() => Node.Active = language == Globals.UserLanguage();

    protected override void OnFirstFrame()
    {
        Toggle();
        Globals.textLoaded += Toggle;
    }

    protected override void OnDestroyed() => Globals.textLoaded -= Toggle;
}
