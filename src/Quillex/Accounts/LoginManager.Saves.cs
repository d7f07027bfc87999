using Quillex.Catalogue;
using Quillex.Progress;
using Quillex.Progress.Migration;

namespace Quillex.Accounts;

/// <summary>Reading the device's copy of a record, and bringing any record up to date.</summary>
public sealed partial class LoginManager
{
    /// <summary>What the screens call a child whose parent has not named them.</summary>
    public const string DefaultChildName = "Your child";

    public static readonly IReadOnlyList<Migrator> Migrators =
        [new Migrator24(), new Migrator25(), new Migrator26(), new Migrator27(), new Migrator28(), new Migrator29()];

    /// <summary>Raised when the device's copy of a child's record could not be read, and was set aside for a rescue.</summary>
    public static event Action? RecordSetAside;

    public static User? GetLocalUserSave(string? userId)
    {
        var key = PrefKeys.GetUserDataKey(userId);
        if (string.IsNullOrEmpty(userId) || Preferences.Current.GetString(key) is not { Length: > 0 } stored)
            return null;

        try
        {
            return MigrateUser(UserXml.Read(stored));
        }
        catch (Exception exception)
        {
            // The next save overwrites the key, and someone may yet be able to rescue the stars in it.
            Preferences.Current.Set($"{key}.unreadable-{DateTime.UtcNow.Ticks}", stored);
            Preferences.Current.Delete(key);
            AppLogger.Log($"{exception} Exception caught. Load Local Error");
            Log.Guard(RecordSetAside, setAside => setAside?.Invoke());
            return null;
        }
    }

    public static User? MigrateUser(User? user)
    {
        if (user is null)
            return null;

        IncreaseSaveNumWorlds(user);
        foreach (var migrator in Migrators.Where(migrator => user.numVersion < migrator.Version))
            migrator.Migrate(user);

        // A world may have moved to a place that has more packages.
        IncreaseSaveNumWorlds(user);
        return user;
    }

    /// <summary>Pads a record to the catalogue, and mends values that no screen could show. Nothing is shortened.</summary>
    public static void IncreaseSaveNumWorlds(User user)
    {
        user.worlds = Padded(user.worlds, Globals.NumberOfTotalWorlds, () => new WorldSave());
        foreach (var (index, world) in user.worlds.Enumerate())
        {
            world.packages = Padded(world.packages, Globals.GetNumberOfPackagesInWorld(index), () => new PackageSave());
            foreach (var package in world.packages)
                package.levels = Padded(package.levels, Globals.NumberOfLevelsInPackage, () => 0);
        }

        // A record from the server or from an older writer may hold a name that this device could not store.
        user.name = User.CleanName(user.name ?? "");
        if (!Enum.IsDefined(user.GetLanguage()))
            user.SetLanguage(DefaultLanguage());
        if (!Enum.IsDefined((PieceType)user.pieces))
            user.pieces = (int)PieceType.CartoonSimple;
    }

    private static T[] Padded<T>(T[]? entries, int count, Func<T> create) =>
        [.. Enumerable.Range(0, Math.Max(count, entries?.Length ?? 0)).Select(i => i < entries?.Length ? entries[i] ?? create() : create())];

    /// <summary>A record that no migration will ever shift.</summary>
    private static User CreateRecord(string name)
    {
        var user = new User(name) { numVersion = Migrators.Max(migrator => migrator.Version) };
        IncreaseSaveNumWorlds(user);
        return user;
    }

    private static User CreateGuest()
    {
        AppLogger.Log("create Guest User");
        return CreateRecord(DefaultChildName);
    }
}
