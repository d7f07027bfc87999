using Quillex.Catalogue;

namespace Quillex.Progress.Migration;

/// <summary>A new second world moves the later ones up.</summary>
public sealed class Migrator26 : Migrator
{
    public override int Version => 26;

    protected override void MigrateInternal(User user)
    {
        Array.Resize(ref user.worlds, Globals.NumberOfTotalWorlds);
        MoveUp(user.worlds, 1, user.worlds.Length - 2);
        Empty(user, 1);
    }
}
