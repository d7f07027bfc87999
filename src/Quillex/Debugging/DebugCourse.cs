/*
 * Fills the drop-down on the first frame with a heading and one entry for each package of the
 * debug world, then starts a package on each choice until the node is destroyed.
 */
using Quillex.Catalogue;
using Quillex.Play.Flow;

namespace Quillex.Debugging;

/// <summary>A drop-down of the test world's packages that starts the chosen one at once.</summary>
public sealed class DebugCourse(Dropdown levelsDropdown) : Component
{
    public const string SelectLevel = "Select Level";

    protected override void OnFirstFrame()
    {
        var packages = Files.Levels.Length > Globals.DebugWorldIndex ? Files.GetNumPackagesInMap(Globals.DebugWorldIndex) : 0;
        levelsDropdown.Options =
            [SelectLevel, .. Enumerable.Range(0, packages).Select(package => Files.Instance.GetLevelName(Globals.DebugWorldIndex, package))];
        levelsDropdown.Changed += OnLevelChosen;
    }

    protected override void OnDestroyed() => levelsDropdown.Changed -= OnLevelChosen;

    private void OnLevelChosen(int value)
    {
        // The heading holds index 0, so package 0 is entry 1 and value 3 starts package 2.
        if (value == 0)
            return;

        GameState.CurrentWorld = Globals.DebugWorldIndex;
        LevelManager.StartPackage(value - 1);
    }
}
