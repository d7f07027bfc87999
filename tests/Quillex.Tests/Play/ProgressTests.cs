/*
 * Checks that results survive a restart, the move from an old record format and a merge with a
 * server's record. The first two go through a running game and read CurrentUser.Record, which is
 * filled when the game starts, so stored data must be in place before that. The merge is called
 * directly on two small records.
 */
using Quillex.Catalogue;
using Quillex.Foundation;
using Quillex.Progress;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

/// <summary>What the game remembers of a child's play.</summary>
public sealed class ProgressTests
{
    private const string Mate = "k7/8/1K6/8/8/8/8/7R";

    [Fact]
    public void Stars_won_are_there_after_a_restart()
    {
        using var folder = new TempFolder();
        // The first game is disposed at the end of this block, before the second one opens the
        // same data folder.
        using (var game = AsGuest(new() { DataFolder = folder.Path }).Open([Puzzle(Mate, "Rh8#")]))
        {
            game.Play("h1h8");
            game.WaitUntil(() => game.Shows("Well Done!"));

            // The trophy's count climbs to the new rating.
            game.WaitUntil(() => game.Shows($"{CurrentUser.Record.GetRating()}") && CurrentUser.Record.GetRating() == 60);
        }

        using var restarted = AsGuest(new() { DataFolder = folder.Path });
        Assert.Equal(Globals.MaxLevelStars, CurrentUser.Record.worlds[0].packages[0].test);
    }

    [Fact]
    public void An_old_record_is_moved_to_its_worlds_and_padded_to_their_packages()
    {
        // The old record has ten worlds of one package each. Prepare stores it before the game
        // reads its preferences, so loading has to convert it.
        var old = new User("Ada") { numVersion = 25, worlds = [.. Enumerable.Range(0, 10).Select(_ => WorldSave.WithPackages(1))] };
        old.worlds[1].packages[0].test = 2;
        using var game = AsGuest(new() { Prepare = host => host.Preferences.Set(PrefKeys.GetUserDataKey("demo"), UserXml.Write(old)) });

        var record = CurrentUser.Record;
        Assert.Equal((29, "Ada"), (record.numVersion, record.name));
        // The two stars put into world 1 turn up in world 3, where the conversion moves that
        // world.
        Assert.Equal(2, record.worlds[3].packages[0].test);
        Assert.All(record.worlds.Index(), world =>
            Assert.True(world.Item.packages.Length >= Globals.GetNumberOfPackagesInWorld(world.Index), $"world {world.Index}"));

        // Winning in a converted world shows that the record can be written to as well as read.
        game.Open([Puzzle(Mate, "Rh8#")], world: 3).Play("h1h8");
        game.WaitUntil(() => game.Shows("Well Done!"));
        Assert.Equal(Globals.MaxLevelStars, game.SavedPackage.test);
    }

    [Fact]
    public void Merging_keeps_the_better_results_and_without_a_server_record_the_local_one()
    {
        // The local record has the better first level, 3 against 1, and a second package that the
        // server's record lacks.
        var (local, server) = (new User { worlds = [WorldSave.WithPackages(2)] }, new User { worlds = [WorldSave.WithPackages(1)] });
        (local.worlds[0].packages[0].levels[0], server.worlds[0].packages[0].levels[0], local.worlds[0].packages[1].test) = (3, 1, 2);

        var merged = SaveLoad.TakeBestUserSave(local, server);
        // The merge works on the server's record itself: the 3 is written into it, and the package
        // known only locally is dropped.
        Assert.Same(server, merged);
        Assert.Equal(3, merged.worlds[0].packages[0].levels[0]);
        Assert.Single(merged.worlds[0].packages);
        Assert.Same(local, SaveLoad.TakeBestUserSave(local, null));
    }
}
