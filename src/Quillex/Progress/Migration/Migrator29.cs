using Quillex.Catalogue;

namespace Quillex.Progress.Migration;

/// <summary>The endgames world starts afresh.</summary>
public sealed class Migrator29 : Migrator
{
    public override int Version => 29;

    protected override void MigrateInternal(User user) => Empty(user, Globals.EndgamesWorldIndex);
}
