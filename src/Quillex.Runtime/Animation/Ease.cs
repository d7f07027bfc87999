/*
 * Maps a tween's progress, from 0 to 1, to the share of the way covered. The Back and Elastic
 * curves leave that range on the way, so a value driven by them must bear it.
 */
namespace Quillex.Runtime.Animation;

/// <summary>The easing curves.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing Smooth = t => t * t * (3 - 2 * t);
    public static readonly Easing InSine = t => 1 - float.CosPi(t / 2);
    public static readonly Easing OutSine = t => float.SinPi(t / 2);
    public static readonly Easing InOutSine = t => (1 - float.CosPi(t)) / 2;
    public static readonly Easing OutQuad = t => 1 - MathF.Pow(1 - t, 2);
    public static readonly Easing OutCubic = t => 1 - MathF.Pow(1 - t, 3);
    public static readonly Easing OutQuart = t => 1 - MathF.Pow(1 - t, 4);
    public static readonly Easing OutExpo = t => 1 - MathF.Pow(2, -10 * t);
    public static readonly Easing InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);
    /// <summary>
    /// InBack turned about its middle: at 0.5 InBack gives about -0.088 and this 1.088.
    /// </summary>
    public static readonly Easing OutBack = t => 1 - InBack(1 - t);

    public static readonly Easing InOutElastic = t =>
    {
        // At t = 0.5 the power is 1 and the sine -1, so swing is -0.5 and both branches meet at
        // 0.5.
        var swing = MathF.Pow(2, -MathF.Abs(20 * t - 10)) * float.SinPi((20 * t - 11.125f) / 2.25f) / 2;
        return t < 0.5f ? -swing : swing + 1;
    };

    /// <summary>Runs from 0 to 1 and back, again and again, taking 1 for each way.</summary>
    public static float ThereAndBack(float t) => 1 - MathF.Abs(t % 2 - 1);
}
