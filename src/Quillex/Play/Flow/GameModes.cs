using Quillex.Catalogue;

namespace Quillex.Play.Flow;

/// <summary>The mode factory, and the part of <see cref="GameState"/> that holds the current mode.</summary>
public static class GameModes
{
    private static readonly Dictionary<string, Func<GameMode>> Factories = [];
    private static GameMode s_current = null!;

    static GameModes() => Statics.ResetOnStart(() => s_current = new GameMode());

    public static IReadOnlyCollection<string> Names => Factories.Keys;

    public static void Register(string name, Func<GameMode> create) => Factories[name] = create;

    /// <summary>Registers a mode under its class's name.</summary>
    public static void Register<T>() where T : GameMode, new() => Register(typeof(T).Name, () => new T());

    extension(GameState)
    {
        /// <summary>Before the first level, a mode without a name or rules.</summary>
        public static GameMode CurrentGameMode => s_current;

        /// <summary>Setting a name makes a fresh mode object, also for the name that is current.</summary>
        public static string CurrentGameModeName
        {
            get => s_current.Name;
            set
            {
                if (Factories.TryGetValue(value, out var create))
                    (s_current = create()).Name = value;
                else
                    AppLogger.LogError($"Game mode \"{value}\" does not exist");
            }
        }

        /// <summary>Whether the mode is a timed run.</summary>
        public static bool IsTest => s_current is BlitzMode;

        public static bool IsPlayChess => Globals.PlayChessWorlds.Contains(GameState.CurrentWorld);
    }
}
