/*
 * Checks which language the screens speak when a record is deleted, created, loaded or not yet
 * loaded. Tests set a language on the current record or put a new User into GameState.CurrentSave,
 * move through sign-up, sign-in, deletion or a restart, and compare what is shown with the table
 * that In reads. The rule they hold together is that a new account takes the language of the
 * screens, while an existing account brings its own.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Account;

namespace Quillex.Tests.Accounts;

/// <summary>The screens stay in the language the family reads, with or without a record loaded.</summary>
public sealed class ScreenLanguageTests : IDisposable
{
    private readonly AccountServer _accounts = new();

    [Fact]
    public void An_account_deleted_in_arabic_is_said_goodbye_to_in_arabic_and_a_restart_keeps_it()
    {
        var device = _accounts.NewDevice();
        using (var game = new TestGame(_accounts.Options(device)))
        {
            game.Press("Play now");
            game.WaitForScene(Scenes.courses);
            // Set while still a guest, so the sign-up below has to carry the language over to the
            // account.
            CurrentUser.Record.SetLanguage(LanguageType.Arabic);
            game.SignUpAsGuest();
            game.WaitForScene(Scenes.courses);
            Assert.Equal(LanguageType.Arabic, CurrentUser.Record.GetLanguage());

            game.OpenAccountScreen();
            game.Press("Delete account");
            game.Press("Delete");
            game.WaitForScene(Scenes.mobileLogin);
            game.Wait(0.5f);
            // The record is gone by now, so the language of the farewell has to come from
            // somewhere other than the account.
            Assert.True(game.Shows(In(LanguageType.Arabic, ManageAccountMobileController.AccountDeleted)));
            Assert.True(game.Shows(In(LanguageType.Arabic, "Play now")));
        }

        // A second start on the same device, with no account left to load, must still find Arabic.
        using var again = new TestGame(_accounts.Options(device));
        again.WaitForScene(Scenes.mobileLogin);
        again.Wait(0.2f);
        Assert.True(again.Shows(In(LanguageType.Arabic, "Play now")));
    }

    [Fact]
    public void A_new_account_speaks_the_screens_language_and_an_account_brings_its_own_at_sign_in()
    {
        using (var game = new TestGame(_accounts.Options()))
        {
            // A guest chose German once; then a Hebrew-speaking family came to the welcome panel.
            game.Press("Play now");
            game.WaitForScene(Scenes.courses);
            // Saved as the guest's own record, so German is what the device holds when the Hebrew
            // save replaces it in memory. The new account must follow the screens and not that
            // older guest.
            CurrentUser.Record.SetLanguage(LanguageType.German);
            SaveLoad.Save();
            GameState.CurrentSave = new User("Noa") { language = (int)LanguageType.Hebrew };
            // The login scene is opened again so that its texts are drawn in the language of the
            // save just put in place.
            game.OpenScene(Scenes.mobileLogin);
            Assert.True(game.Shows(In(LanguageType.Hebrew, "Play now")));

            game.Press("Create an account");
            game.Press("For my child");
            game.Press("Skip");
            game.Fill("Email", AccountServer.Email);
            game.Fill("Password", AccountServer.Password);
            game.PressKey(Key.Enter);
            game.WaitForScene(Scenes.courses);
            Assert.Equal(LanguageType.Hebrew, CurrentUser.Record.GetLanguage());
        }

        using var other = new TestGame(_accounts.Options());
        // The screens speak Russian before the sign-in, so finding Hebrew afterwards proves that
        // the account's language won.
        GameState.CurrentSave = new User("Ben") { language = (int)LanguageType.Russian };
        other.OpenScene(Scenes.mobileLogin);
        other.SignIn();
        other.WaitForScene(Scenes.courses);
        Assert.Equal(LanguageType.Hebrew, CurrentUser.Record.GetLanguage());
    }

    [Fact]
    public void The_signed_in_elsewhere_panel_at_a_start_speaks_the_accounts_language()
    {
        var device = _accounts.NewDevice();
        using (var game = new TestGame(_accounts.Options(device)))
        {
            game.Press("Play now");
            game.WaitForScene(Scenes.courses);
            CurrentUser.Record.SetLanguage(LanguageType.Hebrew);
            game.SignUpAsGuest();
            game.WaitForScene(Scenes.courses);
        }

        // Moves the session away between the two starts, so that the next one is refused with 409
        // before the record is loaded from the server.
        _accounts.SignInElsewhere();
        using var again = new TestGame(_accounts.Options(device));
        again.WaitUntil(() => again.Reachable("Play here") is not null, "the signed-in-elsewhere panel");
        // The panel comes up without a finished sign-in, so its Hebrew can only be what the device
        // remembers of the account.
        Assert.True(again.Shows(In(LanguageType.Hebrew, "Signed in elsewhere")));
        again.TakeErrors("409");
    }

    public void Dispose() => _accounts.Dispose();

    /// <summary>
    /// The table is keyed by the English text, and the language's number picks the column.
    /// </summary>
    private static string In(LanguageType language, string key) => Globals.LocalizationDictionary![key][(int)language];
}
