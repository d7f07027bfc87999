/*
 * Follows a child's record between the device's preferences and the server when one of them is
 * missing, unreadable or behind. Whole starts are played by running several TestGames in turn over
 * one device, with the server's address swapped for a dead one in between; the other tests call
 * LoginManager directly or create an account on screen. GameState, CurrentUser and
 * Preferences.Current are static and show the running game, so each game is disposed before the
 * next begins.
 */
using Quillex.Accounts;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;

namespace Quillex.Tests.Accounts;

/// <summary>Playing on from the device's copy while the server is away, and what the copies become when it is back.</summary>
public sealed class OfflineTests : IDisposable
{
    /// <summary>
    /// Stands for a server that is away: nothing is expected to answer here, so loading fails and
    /// the device's copy is used.
    /// </summary>
    private const string DeadServer = "http://127.0.0.1:9/";

    private readonly AccountServer _accounts = new();

    [Fact]
    public void A_start_without_the_server_plays_the_device_copy_and_the_server_gets_the_merge_when_it_is_back()
    {
        // The same device goes into all three starts, as its stored preferences are what carries
        // the record over.
        var device = _accounts.NewDevice();
        using (var game = new TestGame(_accounts.Options(device)))
        {
            game.Press("Play now");
            EarnStars(game, world: 0);
            game.SignUpAsGuest();
            game.WaitForScene(Scenes.courses);
        }

        using (var game = new TestGame(_accounts.Options(device, settings => settings.LocalServerUrl = DeadServer)))
        {
            game.StartFromStore();
            game.WaitForScene(Scenes.courses);
            game.TakeErrors("could not load from server");
            // The account is still signed in offline, and the stars of world 0 come from the
            // device. World 1 is earned next, while the server cannot hear of it.
            Assert.Equal((false, 3), (GameState.IsGuest, Stars(world: 0)));
            EarnStars(game, world: 1);
        }

        using (var game = new TestGame(_accounts.Options(device)))
        {
            game.StartFromStore();
            game.WaitForScene(Scenes.map);
        }

        // No device is passed here, so both worlds' stars can only come from the server: 3 from
        // before the outage and 3 earned during it.
        using var elsewhere = new TestGame(_accounts.Options());
        elsewhere.SignIn();
        elsewhere.WaitForScene(Scenes.courses);
        Assert.Equal((3, 3), (Stars(world: 0), Stars(world: 1)));
    }

    [Fact]
    public void Without_the_server_only_the_user_who_is_signing_in_plays_on_from_the_device()
    {
        using var game = TestGame.AsGuest();
        // Writing the record to XML and reading it back makes a separate copy, so the new name
        // does not touch the record in play.
        var remembered = UserXml.Read(UserXml.Write(CurrentUser.Record));
        remembered.name = "Remembered";
        Preferences.Current.Set(PrefKeys.GetUserDataKey("7"), UserXml.Write(remembered));
        Preferences.Current.Set(PrefKeys.UserID, "7");

        // User 8 is signing in while the device remembers user 7. The failed load must not hand
        // over 7's record, so the name stays the default one.
        GameState.CurrentUserId = "8";
        LoginManager.OnLoadFail("the server is away");
        Assert.Equal(("8", LoginManager.DefaultChildName), (GameState.CurrentUserId, CurrentUser.Record.name));

        GameState.CurrentUserId = "7";
        LoginManager.OnLoadFail("the server is away");
        // One step of the loop lets the change of scene take effect before it is checked.
        game.Host.Step();
        Assert.Equal(("7", "Remembered", Scenes.courses), (GameState.CurrentUserId, CurrentUser.Record.name, game.SceneName));
        game.TakeErrors("could not load from server");
    }

    [Fact]
    public void An_unreadable_device_copy_is_kept_aside_before_anything_can_overwrite_it()
    {
        using var game = TestGame.AsGuest();
        var key = PrefKeys.GetUserDataKey("7");
        // XML that breaks off after its second tag, so it cannot be read as a record.
        Preferences.Current.Set(key, "<User><numVersion>");
        Assert.Null(LoginManager.GetLocalUserSave("7"));
        Assert.False(Preferences.Current.Has(key));
        // The text moves unchanged to a key made of the old key, a dot and a suffix; Assert.Single
        // also makes sure that just one such copy exists.
        Assert.Equal("<User><numVersion>", Preferences.Current.GetString(Assert.Single(Preferences.Current.Keys, k => k.StartsWith(key + "."))));
    }

    [Fact]
    public void A_new_account_without_any_copy_starts_from_a_record_that_no_migration_shifts()
    {
        using var game = new TestGame(_accounts.Options());
        game.Press("Create an account");
        game.Press("For my child");
        game.Press("Skip");
        game.Fill("Email", AccountServer.Email);
        game.Fill("Password", AccountServer.Password);
        game.PressKey(Key.Enter);
        game.WaitForScene(Scenes.courses);
        // A new record must already carry the highest migrator version. With a lower number, a
        // later load would run old migrations over data that is in the new form.
        Assert.Equal(LoginManager.Migrators.Max(migrator => migrator.Version), CurrentUser.Record.numVersion);
        Assert.Equal(LoginManager.DefaultChildName, CurrentUser.Record.name);
    }

    public void Dispose() => _accounts.Dispose();

    /// <summary>
    /// The stars of the world's first package, read from the record in play; three is a full score
    /// here.
    /// </summary>
    private static int Stars(int world) => CurrentUser.Record.worlds[world].packages[0].test;

    private static void EarnStars(TestGame game, int world)
    {
        // Mate in one: the king on b6 guards a7 and b7, so the rook's move from h1 to h8 ends the
        // puzzle at once. The stars are awaited before the scene changes, so that they are in the
        // record by then.
        game.Open([TestGame.Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#")], world: world);
        game.Drag("h1", "h8");
        game.WaitUntil(() => Stars(world) == 3, "three stars");
        game.OpenScene(Scenes.courses);
    }
}
