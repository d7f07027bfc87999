namespace Quillex.Play.Flow;

/// <summary>
/// Put on a panel that covers the level: play, and the stage's waits, stand still while it is shown,
/// and afterwards the level is exactly as it was.
/// </summary>
public sealed class PausesGame : Component
{
    public static int ShownCount { get; private set; }

    protected override void OnEnabled() => ShownCount++;

    protected override void OnDisabled() => ShownCount--;
}
