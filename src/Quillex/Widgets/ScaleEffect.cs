namespace Quillex.Widgets;

/// <summary>An endless pulse of a node's scale, held by whatever owns the node.</summary>
public sealed class ScaleEffect(Node target)
{
    public LoopType loopType = LoopType.Yoyo;
    public Easing easeType = Ease.InOutSine;

    private Job? _tween;

    public Node Target { get; set; } = target;

    /// <summary>The seconds of one way.</summary>
    public float Duration { get; set; }

    public float ScaleMultiplier { get; set; } = 1.2f;

    public void DoScaleLoop()
    {
        StopAnimation();
        var (node, start, end) = (Target, Target.Scale, new Vector2(ScaleMultiplier));
        _tween = node.Lifetime.Forever(time => node.Scale = Vector2.Lerp(start, end, easeType(Progress(time))));
    }

    public void StopAnimation() => _tween?.Stop();

    private float Progress(float time) =>
        Duration <= 0 ? 1 : loopType == LoopType.Yoyo ? Ease.ThereAndBack(time / Duration) : time / Duration % 1;
}
