/*
 * Pairs each remote key with JSON text that RemoteParameter parses while it is being constructed,
 * so a key without an entry here, or text that does not fit the parameter's type, makes that
 * construction throw.
 */
namespace Quillex.Foundation.Services;

/// <summary>The built-in value of each remote parameter, as JSON.</summary>
public static class RemoteDefault
{
    public const string MapsKey = "maps", MovementKey = "movement";
    public const string AllLevelsOpenKey = "all_levels_open", PlayChessLevelsOpenKey = "play_chess_levels_open";

    public static readonly IReadOnlyDictionary<string, string> Defaults = new Dictionary<string, string>
    {
        [MapsKey] = """{"0":{"show_instructions_on_start":false},"11":{"show_instructions_on_start":false}}""",
        [MovementKey] = """{"human_speed":4,"computer_speed":4,"return_speed":10,"timeline_speed":7,"mobile_lift_on_hold":1.5}""",
        [AllLevelsOpenKey] = "false",
        [PlayChessLevelsOpenKey] = "false",
    };
}
