/*
 * Sets test to 0 throughout the space world and in the listed packages elsewhere.
 */
using Quillex.Catalogue;

namespace Quillex.Progress.Migration;

/// <summary>The packages that became timed runs start without a score.</summary>
public sealed class Migrator25 : Migrator
{
    private static readonly (int World, int Package)[] Timed = [(1, 7), (2, 9), (3, 8), (4, 9), (5, 9), (6, 9), (7, 9)];

    public override int Version => 25;

    protected override void MigrateInternal(User user)
    {
        Array.ForEach(user.worlds[Globals.SpaceWorldIndex].packages, package => package.test = 0);
        // Both numbers are zero-based indexes; a package that the record lacks comes back as null
        // and is skipped.
        foreach (var (world, package) in Timed)
            user.worlds[world].packages.ElementAtOrDefault(package)?.test = 0;
    }
}
