/*
 * Shows one world's packages and decides which may be played. On the first frame it fills in the
 * buttons of either layout, scrolls to a package and then refreshes the star counter. An element's
 * place in `levels` or `updatedLevels` is its package number, and results are read from the
 * current save at `GameState.CurrentWorld`, so that must be set before the map's first frame. The
 * next and back buttons change it themselves before they load another map scene.
 */
using Quillex.Catalogue;
using Quillex.Foundation.Services;
using Quillex.Play.Flow;
using Quillex.Play.Hud;
using Quillex.Progress;

namespace Quillex.Screens.WorldMap;

/// <summary>One world's map: its packages as buttons, and the rule that decides which of them are open.</summary>
public sealed class Map : Component
{
    public WorldName id;

    /// <summary>The older layout: plain icons that go grey while locked.</summary>
    public LevelDisplayData[] levels = [];

    /// <summary>The newer layout: element i is package i.</summary>
    public LevelButton[] updatedLevels = [];

    public ScrollView? scrollRect;

    /// <summary>The map of the games against the computer, opened by its own remote switch.</summary>
    public bool isPlayChessMode;

    public WorldName Id => id;

    public void InitLevels()
    {
        for (var i = 0; i < levels.Length; i++)
            ShowOlderLevel(i, levels[i]);
        if (levels.Length > 0)
            Globals.LoadAllText();

        // Stays 0 when no button reports itself as current, as when all packages are cleared.
        var current = 0;
        for (var i = 0; i < updatedLevels.Length; i++)
        {
            if (updatedLevels[i].SetupLevel(i, IsPackageUnlocked(i), Files.GetLevelProperties(GameState.CurrentWorld, i).IsBonus, this))
                current = i;
        }

        // The package started last takes precedence; the current one is only the default when none
        // is stored.
        ScrollToLevel(Preferences.Current.GetInt(PrefKeys.LastLoadedLevel, current));
        GameState.CurrentSave?.firstTime = false;
    }

    public bool IsPackageUnlocked(int p) => IsPackageUserUnlocked(p);

    /// <summary>
    /// Without a save, or without an entry for the unlocking package, the comparison with null is
    /// false and the package stays locked. A result of 1 is enough to open what depends on it,
    /// although `LevelButton.HasClearedLevel` asks for more than 2, so an open package can follow
    /// one that still counts as current.
    /// </summary>
    public bool IsPackageUserUnlocked(int p)
    {
        if (AllLevelsOpen() || p == 0 || GameState.Type == SaveLoad.UserType.Teacher)
            return true;

        var unlocking = Files.GetUnlockingLevelIndex(GameState.CurrentWorld, p);
        var package = GameState.CurrentSave?.worlds.ElementAtOrDefault(GameState.CurrentWorld)?.packages.ElementAtOrDefault(unlocking);
        return GameState.IsPlayChess ? package?.levels[0] > 0 : package?.test > 0;
    }

    public bool AllLevelsOpen() => (isPlayChessMode ? RemoteConfig.PlayChessLevelsOpen : RemoteConfig.AllLevelsOpen).Get();

    public void LevelClick(int p)
    {
        if (IsPackageUnlocked(p))
            LevelManager.StartPackage(p);
    }

    public void ScrollToLevel(int index)
    {
        // An index outside the newer layout is ignored, so a map with only older icons never
        // scrolls here.
        if (scrollRect is not null && index >= 0 && index < updatedLevels.Length)
            scrollRect.CenterOn(updatedLevels[index]);
    }

    /// <summary>On to the next numbered map scene; every fourth world begins a new theme.</summary>
    public void NextButton()
    {
        // From world 3 the index becomes 4, the theme 4 / 4 + 1 = 2, and the scene number 5.
        GameState.CurrentWorld++;
        if (GameState.CurrentWorld % 4 == 0)
            Globals.WorldType = (WorldType)(GameState.CurrentWorld / 4 + 1);
        Scene.Load(Scenes.map + (GameState.CurrentWorld + 1));
    }

    public void BackButton()
    {
        // Tested before the step back: leaving world 4 sets theme 4 / 4 = 1, that of worlds 0 to
        // 3.
        if (GameState.CurrentWorld % 4 == 0)
            Globals.WorldType = (WorldType)(GameState.CurrentWorld / 4);
        GameState.CurrentWorld--;
        Scene.Load(Scenes.map + (GameState.CurrentWorld + 1));
    }

    protected override void OnFirstFrame()
    {
        InitLevels();
        StarsCounter.Current?.UpdateCounter();
    }

    private void ShowOlderLevel(int index, LevelDisplayData level)
    {
        var isUnlocked = IsPackageUserUnlocked(index);
        level.levelIcon.Node.Get<Button>()?.Interactable = isUnlocked;
        foreach (var picture in (Picture[])[level.levelIcon, .. level.backgroundElements])
            picture.IsGray = !isUnlocked;

        var result = GameState.CurrentSave?.worlds[GameState.CurrentWorld].packages[index].test ?? 0;
        if (level.stars.Length > 0)
        {
            // With a result of 2, stars 0 and 1 are lit and the third is shown unlit; with 0, all
            // are hidden.
            for (var k = 0; k < level.stars.Length; k++)
            {
                level.stars[k].Node.Active = result > 0;
                level.stars[k].Sprite = Widgets.GlobalAssets.GetStarSprite(k < result);
            }
        }
        else if (level.numberText is { } number)
        {
            number.Text = $"{result}";
            number.Node.Active = result > 0;
        }
    }
}
