using Quillex.Accounts;
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Progress;
using Quillex.Screens.Notices;
using Quillex.Tests.Accounts;

namespace Quillex.Tests.Storage;

/// <summary>A record that cannot be written is a failed write like a full disk's, and no name can make one.</summary>
public sealed class UnwritableRecordTests
{
    [Fact]
    public void A_name_keeps_only_what_the_stored_record_can_hold()
    {
        // Built here rather than in attributes, which cannot carry half a surrogate pair.
        (string Given, string Kept)[] names =
        [
            ("Mi\uFFFFa", "Mia"), ("Mi\uFFFEa", "Mia"), ("Mi" + (char)0xD800 + "a", "Mia"), ("Mia" + (char)0xDC00, "Mia"),
            ((char)0xDC00 + "" + (char)0xD800 + "Mia", "Mia"), ("Noa \U0001F981\u05E0", "Noa \U0001F981\u05E0"),
        ];
        foreach (var (given, kept) in names)
        {
            Assert.Equal(kept, User.CleanName(given));
            Assert.Equal(kept, UserXml.Read(UserXml.Write(new User(given))).name);
        }
    }

    [Fact]
    public void A_record_that_cannot_be_written_stays_pending_is_told_and_is_written_once_it_can_be()
    {
        using var game = TestGame.AsGuest();
        var worlds = CurrentUser.Record.worlds;

        // A record damaged in memory stands for anything that makes the writing of a record fail.
        CurrentUser.Record.worlds = [.. worlds[..^1], null!];
        CurrentUser.Record.CompletedPackage(0, 0, 3);
        game.Wait(0.5f);
        Assert.True(Preferences.Current.IsFailing);
        Assert.True(game.Shows(StorageNotices.CannotSaveMessage));
        Assert.NotEmpty(game.TakeErrors());

        CurrentUser.Record.worlds = worlds;
        game.WaitUntil(() => !Preferences.Current.IsFailing, "the record to be written", seconds: 40);
        Assert.Equal(3, LoginManager.GetLocalUserSave(LoginManager.DemoUserId)!.worlds[0].packages[0].test);
    }

    [Fact]
    public void A_name_that_another_device_sent_to_the_server_does_not_stop_this_one_saving()
    {
        using var accounts = new AccountServer();
        using (var game = new TestGame(accounts.Options()))
        {
            game.Press("Play now");
            game.SignUpAsGuest();
            game.WaitForScene(Scenes.courses);

            // As an older version of the game could upload it.
            CurrentUser.Record.name = "Mi\uFFFFa";
            SaveLoad.Save();
            game.Wait(0.5f);
        }

        using var second = new TestGame(accounts.Options(accounts.NewDevice()));
        second.SignIn();
        second.WaitForScene(Scenes.courses);
        CurrentUser.Record.CompletedPackage(0, 0, 3);
        second.Wait(0.5f);
        Assert.False(Preferences.Current.IsFailing);
        Assert.Equal("Mia", LoginManager.GetLocalUserSave(GameState.CurrentUserId)!.name);
    }
}
