namespace Quillex.Screens.Areas;

/// <summary>One full-width screen of the carousel's row.</summary>
public interface IMoveableScreen
{
    Node Node { get; }

    /// <summary>Told true while the screen is the one in view, false when it leaves.</summary>
    void SetIsAnimating(bool isAnimating);
}
