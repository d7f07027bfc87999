namespace Quillex.Screens.Areas;

/// <summary>A plain area screen; it has nothing to animate.</summary>
public sealed class AreaScreen : Component, IMoveableScreen
{
    public void SetIsAnimating(bool isAnimating) { }
}
