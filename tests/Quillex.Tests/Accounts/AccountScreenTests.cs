/*
 * Plays the account screens as a parent would, by label and key, in games that talk to one
 * AccountServer per test. SignedUp brings a game to the courses scene with a new account, and the
 * test then opens the account screen and acts there. Results are checked on the screen and also
 * from outside it, by a second game or by SignInElsewhere, which asks the server directly. After a
 * deletion, AssertNothingIsLeftOf searches the files, the log and the preferences for traces, so
 * the test must note the account's ids beforehand.
 */
using System.Net;
using Quillex.Accounts;
using Quillex.Foundation;
using Quillex.Foundation.Analytics.Journals;
using Quillex.Foundation.Platform;
using Quillex.Foundation.Services.Network;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Account;
using Quillex.Screens.Menus;

namespace Quillex.Tests.Accounts;

/// <summary>Where a parent renames the child, changes the password, deletes the account and logs out.</summary>
public sealed class AccountScreenTests : IDisposable
{
    private readonly AccountServer _accounts = new();

    [Fact]
    public void A_rename_is_trimmed_and_saved_and_a_name_of_blanks_is_refused()
    {
        using (var game = SignedUp())
        {
            game.OpenAccountScreen();
            game.Press("edit name");
            // Three blanks trim to nothing, so they are refused like an empty name.
            game.Fill("Child's name", "   ");
            game.PressKey(Key.Enter);
            Assert.True(game.Shows("Name must not be empty"));
            game.PressKey(Key.Escape);
            game.Press("edit name");
            // Direction overrides and isolates would show the letters in another order than they are kept in, and
            // a non-character could not be kept at all: the field takes none of them, so it shows what is saved.
            game.Fill("Child's name", " \u202EaoN\u202C\u2066\u2069\uFFFF ");
            // The five special characters are dropped while typing, but the outer blanks stay in
            // the field. They go only on saving, which leaves "aoN" on the labels below.
            Assert.Equal(" aoN ", TextField.Focused?.Text);
            game.PressKey(Key.Enter);
            game.WaitUntil(() => game.Reachable("edit name") is not null, "the sheet to close");
            Assert.Equal(2, game.Labels.Count(label => label.Text == "aoN"));
        }

        // The first game is disposed by now and this one signs in anew, so the name has outlived
        // the game that changed it.
        using var other = new TestGame(_accounts.Options());
        other.SignIn();
        other.WaitForScene(Scenes.courses);
        Assert.Equal("aoN", CurrentUser.Record.name);
    }

    [Fact]
    public void A_name_is_typed_only_as_long_as_the_screen_shows_it_and_a_longer_one_stays_inside_its_boxes()
    {
        using var game = SignedUp();
        game.OpenAccountScreen();
        game.Press("edit name");
        game.Fill("Child's name", new string('W', 300));
        game.PressKey(Key.Enter);
        game.WaitUntil(() => game.Reachable("edit name") is not null, "the sheet to close");
        // Of the 300 letters typed, exactly the first MaxNameLength are kept, and the two labels
        // with the name must still be legible at that length.
        Assert.Equal(new string('W', User.MaxNameLength), CurrentUser.Record.name);
        Assert.Equal(2, game.Labels.Count(label => label.Text == CurrentUser.Record.name && !label.IsIllegible));

        // A name kept from before the limit, or given elsewhere, is cut short where its box ends.
        CurrentUser.Record.name = string.Concat(Enumerable.Repeat("Wilhelmina ", 28));
        // Written straight into the record, past the limit of the field: 28 times 11 characters
        // make 308. The screen is then opened again to show it.
        game.OpenAccountScreen();
        var names = game.Labels.Where(label => label.Text == CurrentUser.Record.name).ToList();
        Assert.Equal(2, names.Count);
        Assert.All(names, label => Assert.True(Inside(label.TextBounds, label.Node.Bounds), $"{label.TextBounds} leaves {label.Node.Bounds}"));
    }

    /// <summary>
    /// Allows each edge half a unit of overhang: against a box that starts at 0, a text starting at
    /// -0.4 passes and one at -0.6 does not.
    /// </summary>
    private static bool Inside(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    [Fact]
    public void A_new_password_must_be_repeated_and_meet_the_rules_and_then_signs_in()
    {
        using (var game = SignedUp())
        {
            game.OpenAccountScreen();
            game.Press("Change password");
            // The sheet stays open after each refusal, so the next pair can be filled in at once.
            // The last two pairs match, so only the rules can refuse them: one ends in a blank and
            // the other has no digit.
            foreach (var (password, repeated, message) in new[]
            {
                ("", "", "Password cannot be empty"),
                ("queen7", "queen8", "Passwords do not match"),
                ("queen7 ", "queen7 ", "Password does not match requirements"),
                ("queenqueen", "queenqueen", "Password does not match requirements"),
            })
            {
                game.Fill("New password", password);
                game.Fill("Repeat the new password", repeated);
                game.PressKey(Key.Enter);
                Assert.True(game.Shows(message), message);
            }

            game.Fill("New password", "queen7");
            game.PressKey(Key.Tab);
            game.Type("queen7");
            game.PressKey(Key.Enter);
            game.WaitUntil(() => game.Reachable("Change password") is not null, "the sheet to close");
            Assert.True(game.Shows(ManageAccountMobileController.PasswordSaved));
        }

        // The server is asked only after the game has ended, as a sign-in elsewhere replaces the
        // game's session. The first call uses the old password by default.
        Assert.Equal(HttpStatusCode.BadRequest, _accounts.SignInElsewhere());
        Assert.Equal(HttpStatusCode.OK, _accounts.SignInElsewhere("queen7"));
    }

    [Fact]
    public void A_refused_deletion_says_why_and_keeps_the_parent_signed_in_and_a_confirmed_one_logs_out()
    {
        using var game = SignedUp();
        game.OpenAccountScreen();
        // This sign-in replaces the game's session, so the server refuses the deletion that
        // follows and the game logs an error with 409 in it.
        _accounts.SignInElsewhere();
        game.Press("Delete account");
        game.Press("Delete");
        game.WaitUntil(() => game.Shows(ServerText.InUseElsewhere));
        game.TakeErrors("409");
        Assert.Equal(Scenes.mobileManageAccount, game.SceneName);
        // The stored user id marks the parent as still signed in on this device; logging out
        // removes it further down.
        Assert.True(Preferences.Current.Has(PrefKeys.UserID));

        game.Press("Cancel");
        game.Wait(0.6f);
        game.Press("Log out");
        game.Press("Log out");
        game.WaitUntil(() => game.Reachable("Play now") is not null, "the welcome panel");
        Assert.False(Preferences.Current.Has(PrefKeys.UserID));

        // Signing in again gives the game a valid session, without which the deletion would be
        // refused as before.
        game.SignIn();
        game.WaitForScene(Scenes.courses);
        // Read while the account is still the current one, because the search for leftovers needs
        // both values after the deletion.
        var (userId, uuid) = (GameState.CurrentUserId!, GameState.CurrentUuid!);
        game.OpenAccountScreen();
        game.Press("Delete account");
        game.Press("Delete");
        game.WaitUntil(() => game.Reachable("Play now") is not null, "the welcome panel");
        Assert.True(game.Shows(ManageAccountMobileController.AccountDeleted));
        Assert.Equal(HttpStatusCode.BadRequest, _accounts.SignInElsewhere());
        AssertNothingIsLeftOf(game, userId, uuid);
    }

    [Fact]
    public void The_web_layout_locks_its_screen_and_deletes_only_after_the_word_and_the_question()
    {
        using var game = SignedUp(PlatformType.Webgl);
        var (userId, uuid) = (GameState.CurrentUserId!, GameState.CurrentUuid!);
        game.OpenScene(Scenes.webManageAccount);
        // The button cannot be reached until the parental gate is passed.
        Assert.Null(game.Reachable("Account options"));
        game.PassParentalGate();
        game.Press("Account options");
        game.WaitForScene(Scenes.accountOptions);
        // Letter case does not matter, but the word must be whole and blanks are not trimmed: "
        // DELETE" leaves the button out of reach.
        foreach (var (word, armed) in new[] { (" DELETE", false), ("delet", false), ("delete", true) })
        {
            game.Fill("Type DELETE", word);
            Assert.Equal(armed, game.Reachable("Delete account") is not null);
        }

        game.Press("back");
        game.WaitForScene(Scenes.webManageAccount);
        // No second pass through the gate is needed after coming back from the options.
        game.Press("Account options");
        game.Fill("Type DELETE", "DELETE");
        game.Press("Delete account");
        game.Press("Cancel");
        // Cancelling the question leaves the typed word in place, so the button works again
        // without another fill.
        game.Press("Delete account");
        game.Press("Yes");
        game.WaitForScene(Scenes.mobileLogin);
        Assert.True(game.Shows(ManageAccountMobileController.AccountDeleted));
        Assert.Equal(HttpStatusCode.BadRequest, _accounts.SignInElsewhere());
        AssertNothingIsLeftOf(game, userId, uuid);
    }

    public void Dispose() => _accounts.Dispose();

    /// <summary>
    /// No key names the deleted account and no value holds its record or the parent's e-mail; no file of the data
    /// folder, the analytics journals among them, and no line of the log names the account by its id or its uuid.
    /// </summary>
    private static void AssertNothingIsLeftOf(TestGame game, string userId, string uuid)
    {
        // Makes sure that there is a journal to search: with no files at all, the loop below would
        // pass without checking anything.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(game.Host.DataFolder, Journal.Folder)));
        foreach (var file in Directory.GetFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            Assert.False(text.Contains(userId, StringComparison.Ordinal), $"{file} names the account");
            Assert.False(text.Contains(uuid, StringComparison.Ordinal), $"{file} holds its uuid");
        }

        // The lock is held for the whole search, since a line added meanwhile would break the
        // enumeration.
        lock (game.Host.Lines)
            Assert.DoesNotContain(game.Host.Lines, line => line.Text.Contains(userId, StringComparison.Ordinal) || line.Text.Contains(uuid, StringComparison.Ordinal));

        var preferences = Preferences.Current;
        Assert.DoesNotContain(preferences.Keys, key => key.Contains(userId, StringComparison.Ordinal));
        // Letter case is ignored here, so the address is also found if it was stored in another
        // casing. The ids above are compared exactly.
        Assert.DoesNotContain(preferences.Keys, key => preferences.GetString(key).Contains(AccountServer.Email, StringComparison.OrdinalIgnoreCase));
        Assert.False(preferences.Has(PrefKeys.Email));
    }

    /// <summary>
    /// Returns a game on the courses scene, signed in to a new account with AccountServer's e-mail
    /// and password; the caller disposes it. Both ways start as a guest, and the platform decides
    /// how the guest reaches the sign-up form.
    /// </summary>
    private TestGame SignedUp(PlatformType platform = PlatformType.Desktop)
    {
        var game = new TestGame(_accounts.Options() with { Platform = platform });
        game.Press("Play now");
        if (platform == PlatformType.Webgl)
        {
            // A guest on the web goes to the login scene's own sign-up panel, without a gate.
            game.WaitForScene(Scenes.courses);
            PublicFunctions.ManageAccount();
            game.WaitUntil(() => game.Reachable("Play as a guest") is not null, "the sign-up panel");
            game.Fill("Email", AccountServer.Email);
            game.Fill("Password", AccountServer.Password);
            game.PressKey(Key.Enter);
        }
        else
        {
            game.SignUpAsGuest();
        }

        game.WaitForScene(Scenes.courses);
        return game;
    }
}
