/*
 * Each call gives the target itself once it lies within one step.
 */
namespace Quillex.Runtime.Animation;

/// <summary>Steps towards a target that never overshoot it.</summary>
public static class Motion
{
    public static float Towards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>
    /// With a step of 0 or more, equal points return before Normalize could give NaN.
    /// </summary>
    public static Vector2 Towards(Vector2 from, Vector2 to, float step) =>
        Vector2.Distance(from, to) <= step ? to : from + Vector2.Normalize(to - from) * step;
}
