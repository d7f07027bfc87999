namespace Quillex.Foundation;

/// <summary>
/// Who is playing and where. The layers above add what they own under the same name: the user's record
/// (<c>CurrentSave</c>, <c>Type</c>) and the game mode (<c>CurrentGameMode</c>, <c>CurrentGameModeName</c>).
/// </summary>
public static class GameState
{
    public static int CurrentWorld;
    public static int CurrentPackage;

    /// <summary>The index of the position being played, inside the package.</summary>
    public static int CurrentLevel;

    /// <summary>The stages solved in this play of the package.</summary>
    public static int StageIndex;

    public static int TotalStages;
    public static string? CurrentUserId;
    public static string CurrentUuid = "";
    public static bool IsGuest;
    public static string? Email;

    static GameState() => Statics.ResetOnStart(() =>
    {
        (CurrentWorld, CurrentPackage, CurrentLevel, StageIndex, TotalStages) = (0, -1, 0, 0, 10);
        (CurrentUserId, CurrentUuid, IsGuest, Email) = (null, "", false, null);
    });
}
