/*
 * Gathers the fixed world indices, timings and thresholds, and the small rules built on them, such
 * as stars for a result or the value of a piece. The rules are plain functions of their arguments,
 * except the counts of worlds and packages, which read Files and so depend on its levels being
 * loaded. The static constructor registers how the class's changeable state returns to its
 * starting values.
 */
namespace Quillex.Catalogue;

/// <summary>The game's constants and its small shared rules.</summary>
public static partial class Globals
{
    public const int MajorVersion = 5;

    /// <summary>The version that a new user record is given.</summary>
    public const int Version = 24;

    public const int NumberOfLevelsInPackage = 25;
    public const int NumberOfStandardWorlds = 10;
    public const int SpaceWorldIndex = 9;
    public const int BoardSetupWorldIndex = 10;
    public const int PlayChessWorldIndex = 11;
    public const int EndgamesWorldIndex = 12;
    public const int DebugWorldIndex = 13;
    public const float DelayAfterFinishPosition = 0.5f;
    public const float DelayAfterFinishAllPositions = 2;
    public const float TimeTrialSeconds = 90;
    public const float PieceCaptureSpeed = 3;
    public const int MaxLevelStars = 3;
    public const int MaxStagesInPackage = 10;

    /// <summary>The ratings at which the user's piece rank rises.</summary>
    public static readonly int[] PieceToNumberOfStars = [0, 250, 1500, 4000, 10000, 15000];

    public static readonly int[] PlayChessWorlds = [PlayChessWorldIndex, EndgamesWorldIndex];

    /// <summary>
    /// Pairs the letters with Kinds.All by place, once for each case, so 'N' and 'n' both give
    /// Knight. Reordering Kinds.All would silently change what the letters mean.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, string> AsciiCodeToPiece =
        "PNBRQKpnbrqk".Zip([.. Kinds.All, .. Kinds.All]).ToDictionary();

    /// <summary>
    /// Must stay below AsciiCodeToPiece, because static initializers run in the order they are
    /// written and this one reads its keys.
    /// </summary>
    public static readonly IReadOnlyDictionary<char, string> AsciiCodeToColor =
        AsciiCodeToPiece.Keys.ToDictionary(letter => letter, letter => char.IsUpper(letter) ? Sides.White : Sides.Black);

    /// <summary>The current theme; it takes effect at the next <see cref="LoadAllText"/>.</summary>
    public static WorldType WorldType;

    /// <summary>
    /// Setting textLoaded to null drops all its subscribers, so listeners from an earlier start are
    /// not called again.
    /// </summary>
    static Globals() => Statics.ResetOnStart(() => (WorldType, LocalizationDictionary, textLoaded) = (WorldType.Water, null, null));

    public static int NumberOfTotalWorlds => Files.Levels.Length;

    /// <summary>
    /// Takes a fraction from 0 to 1, not a percentage. The bounds lie just under the thirds, so 2
    /// of 3 (0.6667) earns two stars and 1 of 3 (0.3333) earns one.
    /// </summary>
    public static int CalculateStars(float percents) => percents switch
    {
        >= 1 => 3,
        >= 0.666f => 2,
        >= 0.333f => 1,
        _ => 0,
    };

    public static int GetPieceValue(string? piece) => piece switch
    {
        Kinds.Pawn => 1,
        Kinds.Knight or Kinds.Bishop => 3,
        Kinds.Rook => 5,
        Kinds.Queen => 9,
        Kinds.King => 100,
        _ => 0,
    };

    public static bool DoesGameModeHaveBlackPieces(string mode) =>
        mode is "Puzzles" or "PlayChess" or "PuzzlesFast" or "PuzzleBlitz" or "PuzzlesComputerStart" or "PuzzleBlitzComputerStart";

    public static bool IsSpaceWorld(int worldIndex) => worldIndex is SpaceWorldIndex or BoardSetupWorldIndex;

    /// <summary>
    /// Gives 0 for an index outside the loaded worlds, whereas GetNumberOfNonBonusLevels throws for
    /// one outside the table.
    /// </summary>
    public static int GetNumberOfPackagesInWorld(int worldIndex) => Files.Levels.ElementAtOrDefault(worldIndex)?.Length ?? 0;

    public static int GetNumberOfNonBonusLevels(int worldIndex) => Files.Instance.Worlds[worldIndex].NonBonusLevels;

    public static int GetTotalNonBonusLevels() => Files.Instance.Worlds.Sum(world => world.NonBonusLevels);
}
