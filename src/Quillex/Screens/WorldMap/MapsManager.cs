using Quillex.Catalogue;
using Quillex.Foundation.Services;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Screens.Settings;

namespace Quillex.Screens.WorldMap;

/// <summary>The map scene's controller: it shows the current world's map and sets the world's theme.</summary>
public sealed class MapsManager : Component
{
    public Map[] maps = [];
    public SettingsPanel? setttingsPanel;

    private readonly Dictionary<WorldName, Node> _maps = [];

    /// <summary>The map on screen.</summary>
    public Map? Shown => maps.FirstOrDefault(map => map.Node.Active);

    public void ChangeMap(WorldName id)
    {
        if (!_maps.TryGetValue(id, out var map))
        {
            AppLogger.LogError($"[MapsManager] There is no map {id}");
            return;
        }

        map.Show();
        Globals.WorldType = GameState.CurrentWorld switch
        {
            >= 0 and <= 3 => WorldType.Kingdom,
            >= 4 and <= 7 => WorldType.Water,
            Globals.SpaceWorldIndex or Globals.BoardSetupWorldIndex => WorldType.Space,
            Globals.PlayChessWorldIndex => WorldType.PlayChess,
            _ => Globals.WorldType,
        };
        Preferences.Current.Set(PrefKeys.NumWorld, GameState.CurrentWorld);
    }

    public void BackButton()
    {
        GameState.CurrentPackage = -1;
        Preferences.Current.Delete(PrefKeys.NumWorld);
        Scene.Load(Scenes.courses);
    }

    public void OpenSettings() => setttingsPanel?.SettingsLoad();

    protected override void OnCreated()
    {
        foreach (var map in maps)
        {
            _maps[map.id] = map.Node;
            map.Node.Hide();
        }

        var world = Preferences.Current.GetInt(PrefKeys.NumWorld);
        if (world < 0 || world >= Files.Instance.Worlds.Count)
        {
            // A stored world that the catalogue no longer has would leave an empty screen.
            AppLogger.LogWarning($"[MapsManager] There is no world {world}; back to the courses");
            BackButton();
            return;
        }

        GameState.CurrentWorld = world;
        var settings = RemoteConfig.MapSettings.Get().GetValueOrDefault($"{world}") ?? MapSettings.Default();
        Instructions.isDisabled = !settings.ShowInstructionsOnStart;
        ChangeMap(Files.Instance.Worlds[world].Id);
    }

    protected override void OnFirstFrame()
    {
        Globals.LoadAllText();
        PreloadLevelPictures();
    }

    /// <summary>
    /// While the child looks at the map, the pictures that every level of the world opens with are read, so that
    /// the level's first frame does not wait for them.
    /// </summary>
    private static void PreloadLevelPictures()
    {
        if (Files.Instance.Worlds.ElementAtOrDefault(GameState.CurrentWorld) is not { } world)
            return;

        world.Look.Theme.Preload();
        foreach (var side in (string[])[Sides.White, Sides.Black])
        {
            foreach (var kind in Kinds.All)
                Sprites.GetPiece(side, kind).Preload();
        }
    }
}
