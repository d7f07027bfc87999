/*
 * Rewrites the test value of each package by its world's rule, leaving the play-chess world as it
 * is.
 */
using Quillex.Catalogue;

namespace Quillex.Progress.Migration;

/// <summary>Package results become stars: the mean of the positions' stars, and in space three tenths of the score.</summary>
public sealed class Migrator24 : Migrator
{
    public override int Version => 24;

    protected override void MigrateInternal(User user)
    {
        foreach (var (world, save) in user.worlds.Enumerate())
        {
            // Multiplying comes first, because 3 / 10 alone is 0 in integers: 100 becomes 300,
            // then 30.
            if (world == Globals.SpaceWorldIndex)
                Array.ForEach(save.packages, package => package.test = package.test * 3 / 10);
            else if (world != Globals.PlayChessWorldIndex)
                TakeMeanStars(world, save);
        }
    }

    private static void TakeMeanStars(int world, WorldSave save)
    {
        foreach (var (index, package) in save.packages.Take(Globals.GetNumberOfPackagesInWorld(world)).Enumerate())
        {
            // Unsolved positions count as zero: 30 stars over 10 positions give 3. A package
            // without positions keeps its value, which avoids dividing by zero.
            if (Files.GetNumProblemsInPackage(world, index) is > 0 and var positions)
                package.test = package.levels.Sum() / positions;
            else
                AppLogger.LogError($"package {index} in world {world} is empty");
        }
    }
}
