using Quillex.Catalogue;

namespace Quillex.Progress;

/// <summary>What a child has earned in one package.</summary>
public sealed class PackageSave
{
    /// <summary>The stars of each position.</summary>
    public int[] levels = new int[Globals.NumberOfLevelsInPackage];

    /// <summary>The package's result: the best stars of a play, or the best score of a timed run.</summary>
    public int test;

    public int playChess;
}
