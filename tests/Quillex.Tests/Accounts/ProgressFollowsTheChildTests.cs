/*
 * Plays an account across two devices and through the sign-up form. The first test runs four games
 * in turn on two stored devices, and each start depends on which device signed in last, because
 * the server lets one session live at a time. The second test registers an account in one game and
 * then uses it in another to provoke the refusals.
 */
using Quillex.Accounts;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Login;

namespace Quillex.Tests.Accounts;

/// <summary>A guest's stars go with the account to every device, and one device at a time plays on it.</summary>
public sealed class ProgressFollowsTheChildTests : IDisposable
{
    private readonly AccountServer _accounts = new();

    [Fact]
    public void A_guest_signs_up_keeps_the_stars_finds_them_on_a_second_device_and_the_first_takes_the_session_back()
    {
        // Two separate stores, each used twice, so that every start finds what its own device kept
        // from the game before.
        var (first, second) = (_accounts.NewDevice(), _accounts.NewDevice());
        using (var game = new TestGame(_accounts.Options(first)))
        {
            game.Press("Play now");
            game.WaitForScene(Scenes.courses);
            EarnStars(game);
            game.SignUpAsGuest();
            game.WaitForScene(Scenes.courses);
            // Signing up turns the guest into an account without losing the stars already in the
            // record.
            Assert.Equal((false, 3), (GameState.IsGuest, Stars()));
            Assert.Equal("", Preferences.Current.GetString(PrefKeys.GetUserDataKey(LoginManager.DemoUserId)));
        }

        using (var game = new TestGame(_accounts.Options(second)))
        {
            // This sign-in gives the session to the second device, which is why the first one is
            // met with a 409 at its next start.
            game.SignIn();
            game.WaitForScene(Scenes.courses);
            Assert.Equal(3, Stars());
        }

        using (var game = new TestGame(_accounts.Options(first)))
        {
            game.StartFromStore();
            game.TakeErrors("Logged in on another device 409");
            Assert.True(game.Reachable("Play here") is not null);
            // Takes the session back for the first device, and the second is now the one that will
            // be refused.
            game.Press("Play here");
            game.WaitForScene(Scenes.courses);
            Assert.Equal(3, Stars());
        }

        using (var game = new TestGame(_accounts.Options(second)))
        {
            game.StartFromStore();
            game.TakeErrors("Logged in on another device 409");
            // The other way out of the panel: logging out gives up the session and forgets the
            // stored user, so the next start on this device would not try to sign in.
            game.Press("Log out");
            game.WaitUntil(() => game.Reachable("Play now") is not null);
            Assert.False(Preferences.Current.Has(PrefKeys.UserID));
        }
    }

    [Fact]
    public void The_sign_up_sheet_says_why_it_was_refused_and_a_child_named_there_keeps_the_name()
    {
        using (var game = new TestGame(_accounts.Options()))
        {
            game.Press("Create an account");
            game.Press("For my child");
            // The blanks around the name are there to be trimmed; "Noa" is what must reach the
            // record.
            game.Fill("Child's name", "  Noa ");
            game.PressKey(Key.Enter);
            game.Fill("Email", AccountServer.Email);
            // Six characters with a blank inside, which the password rules allow.
            game.Fill("Password", "rook 4");
            game.Press("Sign up");
            game.WaitForScene(Scenes.courses);
            Assert.Equal("Noa", CurrentUser.Record.name);
        }

        using var again = new TestGame(_accounts.Options());
        again.Press("Create an account");
        again.Press("For my child");
        again.Press("Skip");
        // The form stays open after each refusal and both fields are filled anew for the next row.
        // The last row is the registered address in capitals with blanks around it: it has to be
        // recognised as the same account, and the refusal comes from the server.
        foreach (var (email, password, message) in new[]
        {
            ("", "rook42", "Email is required"),
            ("mia@", "rook42", "Email is invalid"),
            (AccountServer.Email, "", "Password is required"),
            (AccountServer.Email, "rook42 ", "Password does not match requirements"),
            ($" {AccountServer.Email.ToUpperInvariant()} ", "rook42", "Already registered."),
        })
        {
            again.Fill("Email", email);
            again.Fill("Password", password);
            again.Press("Sign up");
            again.WaitUntil(() => again.Shows(message), message);
        }

        // The server's refusal in the last row is also logged as an error, and none of the rows
        // may have left the login screen.
        again.TakeErrors("already exists");
        Assert.Equal(Scenes.mobileLogin, again.SceneName);
    }

    public void Dispose() => _accounts.Dispose();

    /// <summary>
    /// The stars of the first package in the first world, which is where EarnStars plays.
    /// </summary>
    private static int Stars() => CurrentUser.Record.worlds[0].packages[0].test;

    private static void EarnStars(TestGame game)
    {
        game.Open([TestGame.Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#")]);
        game.Drag("h1", "h8");
        game.WaitUntil(() => Stars() == 3, "three stars");
        game.OpenScene(Scenes.courses);
    }
}
