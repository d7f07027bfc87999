/*
 * Links the Toggle on its own node to one language, compared with the user's record by enum
 * number; SettingsPanel saves the record after SetAsLanguage.
 */
using Quillex.Catalogue;
using Quillex.Progress;

namespace Quillex.Screens.Settings;

/// <summary>The choice of one interface language.</summary>
public sealed class LanguageToggle(LanguageType languageType) : Component
{
    public LanguageType languageType = languageType;

    public Toggle Toggle => Node.Get<Toggle>()!;

    public bool IsCurrentLanguage => IsLanguageType(CurrentUser.Record.language);

    public void SetAsLanguage() => CurrentUser.Record.SetLanguage(languageType);

    public bool IsLanguageType(int n) => (int)languageType == n;
}
