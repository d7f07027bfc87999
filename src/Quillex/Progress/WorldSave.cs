using Quillex.Catalogue;

namespace Quillex.Progress;

/// <summary>What a child has earned in one world.</summary>
public sealed class WorldSave
{
    public PackageSave[] packages = [];

    public static WorldSave CreateEmpty(int worldIndex) => WithPackages(Globals.GetNumberOfPackagesInWorld(worldIndex));

    public static WorldSave WithPackages(int count) => new() { packages = [.. Enumerable.Range(0, count).Select(_ => new PackageSave())] };
}
