using Quillex.Foundation.Utils;

namespace Quillex.Tests.Screens;

/// <summary>What a scene builds goes with it: a round of the screens leaves no more behind than the round before.</summary>
public sealed class SceneVisitTests
{
    [Fact]
    public void Going_round_the_screens_again_and_again_leaves_nothing_behind()
    {
        using var game = TestGame.AsGuest();
        var rounds = Enumerable.Range(0, 6).Select(_ => Round(game)).ToList();

        // The first round fills the caches of pictures and texts; from the second on, every round ends where it began.
        Assert.All(rounds.Skip(2), round => Assert.Equal(rounds[1].Objects, round.Objects));
        Assert.InRange(rounds[^1].Bytes - rounds[1].Bytes, long.MinValue, 2_000_000);
    }

    private static (int Objects, long Bytes) Round(TestGame game)
    {
        game.Press("course 1");
        game.WaitForScene(Scenes.map);
        game.Press("level 1");
        game.WaitForScene(Scenes.game);
        game.PassDemonstration();
        game.Wait(2);
        game.Press("exit");
        game.WaitForScene(Scenes.map);
        game.Press("back");
        game.WaitForScene(Scenes.courses);
        game.Wait(1);
        return (game.Host.Loop.LiveObjects, GC.GetTotalMemory(forceFullCollection: true));
    }
}
