namespace Quillex.Runtime.Input;

/// <summary>A component that takes over the drags, and gets the wheel, of everything inside its node.</summary>
public interface IScrollHandler
{
    void OnScrollBegin();

    /// <summary>Every frame of the drag, with the pointer's movement in world units.</summary>
    void OnScroll(Vector2 worldDelta);

    void OnScrollEnd();

    /// <summary>In notches; away from the user and to the right are positive.</summary>
    void OnWheel(Vector2 notches);
}
