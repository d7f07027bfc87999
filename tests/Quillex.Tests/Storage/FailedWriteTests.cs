/*
 * Makes saving fail by putting a folder where the new preferences file must be created, and makes
 * it work again by deleting that folder. The first test follows a won puzzle from refusal to the
 * finished write, the second follows the notice across screens. StoredResult opens the data folder
 * afresh, so it sees what is on the disk and not what the running game holds in memory.
 */
using Quillex.Foundation;
using Quillex.Foundation.Utils;
using Quillex.Play.Flow;
using Quillex.Progress;
using Quillex.Screens.Notices;
using Quillex.Tools.Driving;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Storage;

/// <summary>A write that the disk refuses stays pending: the family is told once, and the star is written once there is room.</summary>
public sealed class FailedWriteTests
{
    /// <summary>
    /// False leaves the game running until its own retry writes the result; true closes it as soon
    /// as there is room, so closing has to write it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_star_won_while_the_disk_refuses_is_written_once_it_has_room(bool isClosedAtOnce)
    {
        using var folder = new TempFolder();
        var blocker = Path.Combine(folder.Path, "preferences.json.new");
        using (var game = AsGuest(new GameOptions { DataFolder = folder.Path }))
        {
            game.Open([Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#")]);
            game.WaitForTurn();

            // A folder where the new file must be made refuses every write, as a full disk does.
            Directory.CreateDirectory(blocker);
            game.Drag("h1", "h8");
            game.WaitUntil(() => Game.Instance.nextButton.IsShown || game.Shows(StorageNotices.CannotSaveMessage));
            game.Wait(20);

            Assert.Equal(1, game.Labels.Count(label => label.Text == StorageNotices.CannotSaveMessage));
            var refusals = game.TakeErrors();
            // At least two refusals show that the save was tried again, and at most eight that the
            // tries are spaced out over the wait. The notice still appears once.
            Assert.InRange(refusals.Count, 2, 8);
            Assert.All(refusals, refusal => Assert.Contains("could not be saved", refusal, StringComparison.Ordinal));
            Assert.Equal(0, StoredResult(folder.Path));

            game.Press("OK");
            // The folder must go before the using block ends, since closing is the last chance to
            // write.
            Directory.Delete(blocker);
            if (!isClosedAtOnce)
            {
                game.WaitUntil(() => StoredResult(folder.Path) == 3, "the retry", seconds: 40);
                Assert.False(Preferences.Current.IsFailing);
            }
        }

        Assert.Equal(3, StoredResult(folder.Path));
    }

    [Fact]
    public void The_notice_holds_play_still_and_when_the_screen_goes_unread_it_comes_back_once_on_the_next()
    {
        using var folder = new TempFolder();
        var blocker = Path.Combine(folder.Path, "preferences.json.new");
        using var game = AsGuest(new GameOptions { DataFolder = folder.Path });
        game.Open([Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh8#")]);
        game.WaitForTurn();

        Directory.CreateDirectory(blocker);
        SaveLoad.Save();
        game.WaitUntil(() => game.Shows(StorageNotices.CannotSaveMessage), "the notice");
        Assert.Equal(1, PausesGame.ShownCount);

        // Leaves the notice unanswered. It must come back on the new screen without being counted
        // twice as a pause.
        game.OpenScene(Scenes.courses);
        game.Wait(0.5f);
        Assert.Equal(1, game.Labels.Count(label => label.Text == StorageNotices.CannotSaveMessage));
        Assert.Equal(1, PausesGame.ShownCount);
        game.Press("OK");
        Assert.Equal(0, PausesGame.ShownCount);
        // Saving is still blocked here, so it is the answered notice that keeps this screen free
        // of another.
        game.OpenScene(Scenes.map);
        game.Wait(0.5f);
        Assert.False(game.Shows(StorageNotices.CannotSaveMessage));

        // Room is made before the game is disposed, so that closing logs no new refusal after the
        // errors are taken.
        Directory.Delete(blocker);
        game.TakeErrors();
    }

    /// <summary>What the next start would read.</summary>
    private static int StoredResult(string folder)
    {
        var stored = Preferences.Open(folder).GetString(PrefKeys.GetUserDataKey("demo"));
        // An empty string means that no record is stored and counts as 0, as there is no XML to
        // read.
        return stored == "" ? 0 : UserXml.Read(stored).worlds[0].packages[0].test;
    }
}
