/*
 * Moves content along X between startX and endX. A tap sets a destination through StartTowards,
 * and a per-frame job carries content there until time runs out. isMoving keeps it to one job,
 * which reads animationDest and time afresh each frame, so a later tap redirects it and a drag
 * ends it.
 */
namespace Quillex.Screens.WorldMap;

/// <summary>Slides a row of map buttons sideways by one button a tap, between two ends; a drag stops the slide.</summary>
public sealed class MapsScroller(Node content) : Component, IScrollHandler
{
    public int startX, endX = -800, buttonWidth = 200;
    public float animationTime = 1;

    private bool isMoving;
    private float animationDest, time;

    public bool IsMoving => isMoving;

    public float Destination => animationDest;

    public void ScrollLeft() => StartTowards(isMoving
        ? Math.Min(animationDest + buttonWidth, startX)
        : Math.Min(content.Position.X + buttonWidth, startX));

    /// <summary>
    /// During a slide a tap counts from the destination, not the current position, so two quick
    /// taps from 0 aim at -400.
    /// </summary>
    public void ScrollRight() => StartTowards(isMoving
        ? Math.Max(animationDest - buttonWidth, endX)
        : Math.Max(content.Position.X - buttonWidth, endX));

    void IScrollHandler.OnScrollBegin() => time = 0;

    void IScrollHandler.OnScroll(Vector2 worldDelta) { }

    void IScrollHandler.OnScrollEnd() { }

    void IScrollHandler.OnWheel(Vector2 notches) { }

    private void StartTowards(float destination)
    {
        (animationDest, time) = (destination, animationTime);
        if (isMoving)
            return;

        isMoving = true;
        Lifetime.EachFrame(delta =>
        {
            if (time <= 0)
            {
                isMoving = false;
                return true;
            }

            time -= delta;
            // Seconds run so far; with animationTime at 1 the last step gets weight 1 and lands
            // exactly on the destination.
            var t = Math.Clamp(animationTime - time, 0, 1);
            content.Position = Vector2.Lerp(content.Position, new Vector2(animationDest, 0), t);
            return false;
        });
    }
}
