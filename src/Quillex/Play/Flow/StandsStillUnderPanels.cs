namespace Quillex.Play.Flow;

/// <summary>
/// Put on what a panel may cover (a level, a world's map): while a panel that pauses play is shown, the node and
/// everything under it stand still, its waits, tweens, animations and fixed steps with it. Nobody sees them move
/// there, the loop can rest, and each goes on from where it stood when the panel closes.
/// </summary>
public sealed class StandsStillUnderPanels : Component
{
    // Per-frame code still runs on a frozen node, so the node thaws itself in the frame the last panel closes.
    protected override void OnFrame() => Node.IsFrozen = PausesGame.ShownCount > 0;

    protected override void OnDisabled() => Node.IsFrozen = false;
}
