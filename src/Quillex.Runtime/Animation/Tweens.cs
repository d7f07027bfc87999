namespace Quillex.Runtime.Animation;

/// <summary>
/// Tweens of a node's position, scale, rotation and opacity. They end with the node, and a new one replaces
/// the one that is running on the same property.
/// </summary>
public static class Tweens
{
    extension(IElement element)
    {
        public Job MoveTo(Vector2 target, float seconds, Easing? ease = null)
        {
            var (node, start) = (element.Node, element.Node.Position);
            return element.Tween(nameof(Node.Position), seconds, ease, t => node.Position = Vector2.Lerp(start, target, t));
        }

        public Job ScaleTo(float target, float seconds, Easing? ease = null) => element.ScaleTo(new Vector2(target), seconds, ease);

        public Job ScaleTo(Vector2 target, float seconds, Easing? ease = null)
        {
            var (node, start) = (element.Node, element.Node.Scale);
            return element.Tween(nameof(Node.Scale), seconds, ease, t => node.Scale = Vector2.Lerp(start, target, t));
        }

        public Job FadeTo(float target, float seconds, Easing? ease = null)
        {
            var (node, start) = (element.Node, element.Node.Opacity);
            return element.Tween(nameof(Node.Opacity), seconds, ease, t => node.Opacity = float.Lerp(start, target, t));
        }

        /// <summary>Grows from nothing, a little too far, and settles.</summary>
        public Job PopIn(float seconds = 0.35f, float delay = 0)
        {
            var node = element.Node;
            node.Scale = Vector2.Zero;
            return element.Tween(nameof(Node.Scale), delay + seconds, Ease.Linear, t =>
                node.Scale = new Vector2(Ease.OutBack(Math.Clamp((t * (delay + seconds) - delay) / seconds, 0, 1))));
        }

        /// <summary>Flattens and springs back, as something soft does when it lands.</summary>
        public Job Squash(float amount = 0.16f, float seconds = 0.3f) => element.Tween(nameof(Node.Scale), seconds, Ease.Linear, t =>
            element.Node.Scale = Vector2.One + new Vector2(1, -1) * amount * FadingWave(t, 1));

        /// <summary>Rocks from side to side and comes to rest upright.</summary>
        public Job Wobble(float degrees, float seconds, int swings = 3) => element.Tween(nameof(Node.Rotation), seconds, Ease.Linear, t =>
            element.Node.Rotation = degrees * FadingWave(t, swings));

        /// <summary>Shakes around wherever the node is; shakes add up instead of replacing each other.</summary>
        public Job Shake(Vector2 strength, float seconds, int vibrations)
        {
            var (node, applied) = (element.Node, Vector2.Zero);
            return node.Lifetime.Animate(seconds, Ease.Linear, t =>
            {
                var offset = strength * FadingWave(t, vibrations / 2f);
                node.Position += offset - applied;
                applied = offset;
            });
        }

        /// <summary>Swells to <paramref name="scale"/> and back without end, taking <paramref name="seconds"/> each way.</summary>
        public Job Pulse(float scale, float seconds)
        {
            var node = element.Node;
            return Replace(node, nameof(Node.Scale), node.Lifetime.Forever(time =>
                node.Scale = new Vector2(float.Lerp(1, scale, Ease.InOutSine(time / seconds)))));
        }

        /// <summary>A tween of one's own; it replaces the running one of the same <paramref name="kind"/>.</summary>
        public Job Tween(string kind, float seconds, Easing? ease, Action<float> apply) =>
            Replace(element.Node, kind, element.Node.Lifetime.Animate(seconds, ease ?? Ease.OutQuad, apply));

        public void StopTweens()
        {
            foreach (var job in element.Node.Tweens?.Values ?? Enumerable.Empty<Job>())
                job.Stop();
        }
    }

    private static float FadingWave(float t, float swings) => float.SinPi(2 * swings * t) * (1 - t);

    private static Job Replace(Node node, string kind, Job job)
    {
        node.Tweens ??= [];
        node.Tweens.GetValueOrDefault(kind)?.Stop();
        return node.Tweens[kind] = job;
    }
}
