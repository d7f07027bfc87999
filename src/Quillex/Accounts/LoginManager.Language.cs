using Quillex.Catalogue;
using Quillex.Progress;

namespace Quillex.Accounts;

/// <summary>
/// The language of the screens. A loaded record brings its own; without one (signed out, the account deleted, a
/// start that ends on the login screen) the screens stay in the language they were last shown in, also across a
/// restart, rather than falling back to English in front of the family.
/// </summary>
public sealed partial class LoginManager
{
    /// <summary>The preference that keeps the language last shown; it names no account.</summary>
    public const string ShownLanguageKey = "shownLanguage";

    private static LanguageType? s_shownLanguage;

    /// <summary>An account being created, and the language it was created in, until its first load.</summary>
    private static (string? Id, LanguageType Language)? s_newAccount;

    public static LanguageType ScreenLanguage()
    {
        if (GameState.CurrentSave?.GetLanguage() is { } language && Enum.IsDefined(language))
        {
            if (language != s_shownLanguage)
            {
                s_shownLanguage = language;
                Preferences.Current.Set(ShownLanguageKey, (int)language);
            }

            return language;
        }

        return s_shownLanguage ??= (LanguageType)Preferences.Current.GetInt(ShownLanguageKey, (int)DefaultLanguage()) is var stored
            && Enum.IsDefined(stored) ? stored : DefaultLanguage();
    }

    /// <summary>A record made on this device speaks the language that the parent was reading when it was made.</summary>
    private static User InScreenLanguage(User user)
    {
        user.SetLanguage(ScreenLanguage());
        return user;
    }
}
