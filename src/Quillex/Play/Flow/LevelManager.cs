namespace Quillex.Play.Flow;

/// <summary>The road into a level, and the choice of its positions.</summary>
public static class LevelManager
{
    /// <summary>Opens a package of the current world. The mode stands in until the level reads its position's own.</summary>
    public static void StartPackage(int packageIndex, string modeName = ModeNames.Puzzles)
    {
        (GameState.CurrentPackage, GameState.CurrentLevel) = (packageIndex, 0);
        GameState.CurrentGameModeName = modeName;
        Scene.Load(Scenes.game);
    }

    /// <summary>One position from each of so many equal slices of a package, so that they keep their order.</summary>
    public static int[]? CreateRandomLevelSpread(int numberOfLevelsToChoose, int totalLevels)
    {
        if (totalLevels >= numberOfLevelsToChoose)
            return [.. Enumerable.Range(0, numberOfLevelsToChoose).Select(slice => Chance.Range(StartOf(slice), StartOf(slice + 1)))];

        AppLogger.LogError("Not enough problems for test");
        return null;

        int StartOf(int slice) => slice * totalLevels / numberOfLevelsToChoose;
    }
}
