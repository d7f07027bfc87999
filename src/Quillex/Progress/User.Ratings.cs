using Quillex.Catalogue;

namespace Quillex.Progress;

/// <summary>The figures that screens show about a child's progress.</summary>
public sealed partial class User
{
    private const int RatedWorlds = 9;

    public int GetRating()
    {
        var courses = Enumerable.Range(0, RatedWorlds).Sum(world => (20 * world + 20) * StarsOfCourse(world));
        var opponents = PackagesOf(Globals.PlayChessWorldIndex)
            .Select((package, index) => (index + 1) * package.levels[0] switch { 2 => 25, 3 => 50, _ => 0 });
        return courses + opponents.Sum();
    }

    /// <summary>The rank from 0 (pawn) to 5 (king).</summary>
    public int GetNumPiece()
    {
        var rating = GetRating();
        return Array.FindLastIndex(Globals.PieceToNumberOfStars, threshold => threshold <= rating);
    }

    public float GetPercentToNextPiece() => Globals.PieceToNumberOfStars[GetNumPiece()..] is [var reached, var next, ..]
        ? Share(GetRating() - reached, next - reached)
        : 1;

    public float GetGeneralRatingPercentage() => Share(
        Enumerable.Range(0, Globals.NumberOfTotalWorlds).Sum(StarsOfCourse), Globals.MaxLevelStars * Globals.GetTotalNonBonusLevels());

    public float GetRatingPercentage(int worldIndex)
    {
        if (Globals.IsSpaceWorld(worldIndex))
            return ShareOfPackages(worldIndex, package => package.test > 0);

        return Globals.PlayChessWorlds.Contains(worldIndex)
            ? ShareOfPackages(worldIndex, package => package.levels[0] > 0)
            : Share(StarsOfCourse(worldIndex), Globals.MaxLevelStars * Globals.GetNumberOfNonBonusLevels(worldIndex));
    }

    public int GetSpaceRating() => PackagesOf(GameState.CurrentWorld).Sum(package => package.playChess + 10 * package.test);

    public int GetNumStarsInMap(int numWorld) => PackagesOf(numWorld).Sum(package => package.levels.Sum());

    public int GetNumCupsInMap(int numWorld) =>
        PackagesOf(numWorld).Sum(package => (package.playChess == 3 ? 1 : 0) + (package.test == 10 ? 1 : 0));

    public int GetNumStarsInPackage(int numWorld, int numPackage) => PackagesOf(numWorld)[numPackage].levels.Sum();

    public int GetFirstUnsolvedLevelInPackage(int worldIndex, int packageIndex)
    {
        var first = Array.FindIndex(PackagesOf(worldIndex)[packageIndex].levels, stars => stars < Globals.MaxLevelStars);
        return first < Files.GetNumProblemsInPackage(worldIndex, packageIndex) ? first : -1;
    }

    public int GetFirstUnsolvedPackageInWorld(int worldIndex) =>
        PackagesOf(worldIndex).TakeWhile(package => package.levels.Contains(Globals.MaxLevelStars)).Count();

    private static float Share(int part, int whole) => whole > 0 ? (float)part / whole : 0;

    private PackageSave[] PackagesOf(int world) => worlds.ElementAtOrDefault(world)?.packages ?? [];

    private float ShareOfPackages(int world, Func<PackageSave, bool> isDone)
    {
        var count = Files.GetNumPackagesInMap(world);
        return Share(PackagesOf(world).Take(count).Count(isDone), count);
    }

    /// <summary>Bonus packages stand last and do not count.</summary>
    private int StarsOfCourse(int world) =>
        PackagesOf(world).Take(Globals.GetNumberOfNonBonusLevels(world)).Sum(package => Math.Clamp(package.test, 0, Globals.MaxLevelStars));
}
