using Quillex.Catalogue;

namespace Quillex.Progress.Migration;

/// <summary>Another new second world moves the courses up, and two worlds start afresh.</summary>
public sealed class Migrator28 : Migrator
{
    public override int Version => 28;

    protected override void MigrateInternal(User user)
    {
        MoveUp(user.worlds, 1, 9);
        Empty(user, 1, 7, Globals.PlayChessWorldIndex);
    }
}
