namespace Quillex.Progress.Migration;

/// <summary>One step that brings an older record up to a version. It expects a record padded to the catalogue.</summary>
public abstract class Migrator
{
    public abstract int Version { get; }

    public void Migrate(User user)
    {
        AppLogger.Log($"Migrating user from version {user.numVersion} to {Version}");
        user.numVersion = Version;
        MigrateInternal(user);
    }

    protected abstract void MigrateInternal(User user);

    /// <summary>Moves the entries from <paramref name="first"/> to <paramref name="last"/> up by one, over the next.</summary>
    protected static void MoveUp<T>(T[] entries, int first, int last) => Array.Copy(entries, first, entries, first + 1, last - first + 1);

    protected static void Empty(User user, params int[] worlds)
    {
        foreach (var world in worlds)
            user.worlds[world] = WorldSave.CreateEmpty(world);
    }
}
