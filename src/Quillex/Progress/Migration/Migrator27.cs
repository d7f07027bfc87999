namespace Quillex.Progress.Migration;

/// <summary>The first world's last package moves to the eighteenth place.</summary>
public sealed class Migrator27 : Migrator
{
    private const int NewPlace = 17;

    public override int Version => 27;

    protected override void MigrateInternal(User user)
    {
        if (user.worlds[0].packages is not { Length: > NewPlace } packages)
            return;

        var last = packages[^1];
        MoveUp(packages, NewPlace, packages.Length - 2);
        packages[NewPlace] = last;
    }
}
