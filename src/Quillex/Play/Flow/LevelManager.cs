namespace Quillex.Play.Flow;

/// <summary>The road into a level, and the choice of its positions.</summary>
public static class LevelManager
{
    /// <summary>Opens a package of the current world.</summary>
    public static void StartPackage(int packageIndex)
    {
        (GameState.CurrentPackage, GameState.CurrentLevel) = (packageIndex, 0);
        Scene.Load(Scenes.game);
    }
}
