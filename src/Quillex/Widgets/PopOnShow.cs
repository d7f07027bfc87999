namespace Quillex.Widgets;

/// <summary>Pops its node in each time it is shown.</summary>
public sealed class PopOnShow(float delay = 0) : Component
{
    protected override void OnEnabled() => Node.PopIn(0.3f, delay);
}
