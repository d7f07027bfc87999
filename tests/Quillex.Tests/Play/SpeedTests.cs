/*
 * Checks that a remote movement setting with unusable speeds cannot stall a game. The nested
 * service supplies that setting in place of the host's own, and one move with its reply is then
 * played through to the final board.
 */
using Quillex.Foundation.Services;
using static Quillex.Tests.TestGame;

namespace Quillex.Tests.Play;

public sealed class SpeedTests
{
    [Fact]
    public void Remote_speeds_of_zero_or_less_give_way_to_the_built_in_ones()
    {
        var remote = new RemoteValues("""{"human_speed":0,"computer_speed":-2,"return_speed":0,"timeline_speed":7,"mobile_lift_on_hold":1.5}""");
        using var game = AsGuest(new() { Prepare = host => host.Services.Provide<IRemoteConfigService>(remote) })
            .Open([Puzzle("k7/8/1K6/8/8/8/8/7R", "Rh7 Kb8 Rh8#")]);
        game.Play("h1h7");
        // Only the rook's move is played here, so the king on b8 in the expected board shows that
        // the reply was carried out too.
        game.WaitForTurn();
        game.AssertBoard("1k6/7R/1K6/8/8/8/8/8");
    }

    /// <summary>A remote configuration that hands out one movement setting.</summary>
    private sealed class RemoteValues(string movement) : IRemoteConfigService
    {
        private IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();

        public string[] Keys => [.. _defaults.Keys];

        public Task<bool> CheckDependencies() => Task.FromResult(true);

        public Task SetDefaults(IReadOnlyDictionary<string, string> defaults) => Task.FromResult(_defaults = defaults);

        public Task<bool> Fetch(TimeSpan cacheExpiration) => Task.FromResult(true);

        public Task Activate() => Task.CompletedTask;

        /// <summary>
        /// Keys other than the movement one answer with the defaults last handed to SetDefaults, or
        /// with an empty string where there is none.
        /// </summary>
        public string GetValue(string key) => key == RemoteDefault.MovementKey ? movement : _defaults.GetValueOrDefault(key, "");
    }
}
