/*
 * Loads the level catalogue and answers lookups in it. GetLevels reads the four tables, then
 * fetches or reads one GameWorld per entry of Worlds, and finally flattens these into the static
 * Levels and InstructionLevels arrays. The static queries go through Package or index Levels
 * directly, while names, unlocking rules and looks come from the instance's Worlds and
 * _gameWorlds. Await GetLevels before asking anything: until then the arrays are empty and an
 * index into them throws.
 */
using Quillex.Foundation.Config;
using Quillex.Foundation.Services;
using Environment = Quillex.Foundation.Config.Environment;

namespace Quillex.Catalogue;

/// <summary>The level catalogue: loads every world once, then answers questions about worlds, packages and positions.</summary>
/// <remarks>A world or package index of -1 stands for the current one.</remarks>
public sealed class Files : Singleton<Files>
{
    private const string PuzzlesMode = "Puzzles";

    /// <summary>
    /// Slot i belongs to Worlds[i], and a null marks a world without data. After loading it serves
    /// the package names, which Levels does not carry.
    /// </summary>
    private GameWorld?[] _gameWorlds = [];

    /// <summary>By world, package and position. A world that could not be fetched has no packages.</summary>
    public static Level[][][] Levels { get; private set; } = [];

    /// <summary>The demonstration positions, by world and package.</summary>
    public static Level[][] InstructionLevels { get; private set; } = [];

    public static WorldConfig CurrentWorldConfig => Instance.Worlds[GameState.CurrentWorld];

    public List<WorldConfig> Worlds { get; private set; } = [];

    public Dictionary<WorldName, BoardColorConfig> Themes { get; private set; } = [];

    public PieceDataConfig Pieces { get; private set; } = new([]);

    public GameAssetsConfig Assets { get; private set; } = new([]);

    public GameLevelProperties CurrentLevelProperties => GetLevelProperties(GameState.CurrentWorld, GameState.CurrentPackage);

    public static Level GetLevel(int index, int worldIndex = -1, int packageIndex = -1) => Package(worldIndex, packageIndex)[index];

    public static string GetMode(int index, int worldIndex = -1, int packageIndex = -1) => GetLevel(index, worldIndex, packageIndex).mode;

    public static string GetPosition(int index, int worldIndex = -1, int packageIndex = -1) =>
        GetLevel(index, worldIndex, packageIndex).position;

    public static int GetPlayChessDifficulty(int index, int worldIndex = -1, int packageIndex = -1) =>
        GetLevel(index, worldIndex, packageIndex).difficulty;

    public static string GetPlayChessPosition(int index, int worldIndex = -1, int packageIndex = -1)
    {
        var level = GetLevel(index, worldIndex, packageIndex);
        // The parts are joined by single blanks even when one is empty, so a level with only
        // position "X" gives " X ".
        return $"{level.positionBefore} {level.position} {level.positionAfter}";
    }

    public static string GetMove(int levelIndex, int moveIndex, int worldIndex = -1, int packageIndex = -1) =>
        GetLevel(levelIndex, worldIndex, packageIndex).MoveAt(moveIndex);

    /// <summary>
    /// Counts the moves listed in the level's text, so "e4 e5 Nf3" gives 3. The limit a level sets
    /// is a separate number, read by GetLimitNumMoves.
    /// </summary>
    public static int GetNumMoves(int index, int worldIndex = -1, int packageIndex = -1) =>
        GetLevel(index, worldIndex, packageIndex).NumberOfMoves;

    public static int GetLimitNumMoves(int index, int worldIndex = -1, int packageIndex = -1) =>
        GetLevel(index, worldIndex, packageIndex).numMoves;

    public static float GetTime(int index, int worldIndex = -1, int packageIndex = -1) => GetLevel(index, worldIndex, packageIndex).time;

    public static int GetNumPoints(int index, int worldIndex = -1, int packageIndex = -1) =>
        GetLevel(index, worldIndex, packageIndex).numPoints;

    public static FindTheTracesData GetTracesDataFromLevel(int levelIndex) => FindTheTracesData.Parse(GetLevel(levelIndex));

    public static int GetNumProblemsInPackage(int worldIndex = -1, int packageIndex = -1) => Package(worldIndex, packageIndex).Length;

    public static int GetNumPackagesInMap(int numWorld) => Levels[numWorld].Length;

    /// <summary>
    /// An ordinary package waits for the one before it, so package 3 gives 2. Ordinary package 0
    /// gives -1, which must be handled before any lookup here, because Package would take it for
    /// the current package.
    /// </summary>
    public static int GetUnlockingLevelIndex(int numWorld, int numLevel) =>
        GetLevelProperties(numWorld, numLevel) is { IsBonus: true } bonus ? bonus.UnlocksOnLevel : numLevel - 1;

    /// <summary>A package that was added to the level data alone is an ordinary one.</summary>
    public static GameLevelProperties GetLevelProperties(int numWorld, int numLevel) =>
        Instance.Worlds[numWorld].GameLevels.ElementAtOrDefault(numLevel) ?? new GameLevelProperties();

    /// <summary>
    /// Ten or more positions in the exact mode "Puzzles" make a time trial; nine do not. The count
    /// is taken anew from the level data on each call.
    /// </summary>
    public static bool IsTimeTrialPackage(int numWorld, int numPackage) => GetPuzzlesIndicesInLevel(numWorld, numPackage).Count > 9;

    public static int GetNumProblemsInMap(int worldIndex) => Levels[worldIndex].Sum(package => package.Length);

    /// <summary>
    /// A world has one cup for each of its time trial packages.
    /// </summary>
    public static int GetNumCupsInMap(int worldIndex) =>
        Enumerable.Range(0, GetNumPackagesInMap(worldIndex)).Count(package => IsTimeTrialPackage(worldIndex, package));

    /// <summary>
    /// Returns places within the package, not positions. The mode must match exactly, so
    /// "PuzzlesFast" is left out; with modes Puzzles, PuzzlesFast, Puzzles the result is 0 and 2.
    /// </summary>
    public static List<int> GetPuzzlesIndicesInLevel(int worldIndex, int packageIndex) =>
        [.. Package(worldIndex, packageIndex).Enumerate().Where(level => level.Item.mode == PuzzlesMode).Select(level => level.Index)];

    /// <summary>
    /// A missing world, package list or name gives an empty text, but an index outside an existing
    /// list still throws. Unlike the static queries, this one does not read -1 as the current
    /// world.
    /// </summary>
    public string GetLevelName(int numWorld, int numLevel) => _gameWorlds[numWorld]?.Levels?[numLevel].Name ?? "";

    /// <exception cref="ContentException">A packaged file cannot be read.</exception>
    public async Task GetLevels()
    {
        // Worlds must come first, since both ways of loading take the number of worlds from it.
        Worlds = ContentFile.Read("tables/worlds.json", ContentJson.Default.Worlds);
        Themes = ContentFile.Read("tables/themes.json", ContentJson.Default.Themes);
        Pieces = new PieceDataConfig(ContentFile.Read("tables/board-characters.json", ContentJson.Default.BoardCharacters));
        Assets = new GameAssetsConfig(ContentFile.Read("tables/items.json", ContentJson.Default.Items));

        // Worlds are edited in the database, and a test build plays them from there without a new release.
        _gameWorlds = Configuration.CurrentEnvironment == Environment.Test && FirebaseService.DatabaseUrl.Length > 0
            ? await FetchWorldsFromFirebase()
            : ReadPackagedWorlds();
        AppLogger.Log("[Files] Levels Loaded");
        // A missing world becomes an empty array instead of being dropped, so the worlds after it
        // keep their indices. This runs only once all worlds are in, so a failed read leaves the
        // previous Levels in place.
        Levels = [.. _gameWorlds.Select(world => world?.GetLevels() ?? [])];
        InstructionLevels = [.. _gameWorlds.Select(world => world?.Instructions ?? [])];
    }

    /// <summary>
    /// Each index falls back to GameState on its own: (2, -1) means the current package number, but
    /// within world 2. Any other index outside the arrays throws.
    /// </summary>
    private static Level[] Package(int worldIndex, int packageIndex) =>
        Levels[worldIndex == -1 ? GameState.CurrentWorld : worldIndex][packageIndex == -1 ? GameState.CurrentPackage : packageIndex];

    /// <summary>A world whose document cannot be fetched stays empty.</summary>
    private Task<GameWorld?[]> FetchWorldsFromFirebase()
    {
        AppLogger.Log("[Files] Loading worlds from Firebase");
        // The documents are numbered from 1, so index 0 asks for "World 1". WhenAll returns
        // results in the order of its tasks, whichever finishes first, which keeps them aligned
        // with Worlds.
        return Task.WhenAll(Worlds.Select((_, index) => FirebaseService.FetchJsonAsync($"World {index + 1}", ContentJson.Default.GameWorld)));
    }

    /// <summary>
    /// Places each file by the number in its name, because the order in which GetFiles lists a
    /// folder is not guaranteed.
    /// </summary>
    private GameWorld?[] ReadPackagedWorlds()
    {
        AppLogger.Log("[Files] Loading worlds from content");
        var folder = Content.PathOf("worlds");
        var names = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToList()
            : throw new ContentException("worlds", new DirectoryNotFoundException("The folder is missing."));
        // A wrong count is only logged. With too few files the slots without one stay null, and
        // those worlds end up with no packages.
        if (names.Count != Worlds.Count)
            AppLogger.LogError("[Files] Number of worlds loaded does not match the number of worlds in gameMaps");

        var worlds = new GameWorld?[Worlds.Count];
        foreach (var name in names)
        {
            var file = $"worlds/{name}.json";
            // The number is the second word of the name: "World 3" gives 3 and fills slot 2. A
            // name without a second word, or with a number outside 1 to the count of worlds, stops
            // the loading here, before the write below could leave the array.
            if (!int.TryParse(name!.Split(' ').ElementAtOrDefault(1), out var number) || number < 1 || number > worlds.Length)
                throw new ContentException(file, new FormatException("Its name holds no world's number."));
            worlds[number - 1] = ContentFile.Read(file, ContentJson.Default.GameWorld);
        }

        return worlds;
    }
}
