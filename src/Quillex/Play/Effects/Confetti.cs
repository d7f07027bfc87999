/*
 * Drops a confetti shower from just above the visible area whenever the component is enabled, and
 * ends it after two seconds.
 */
namespace Quillex.Play.Effects;

/// <summary>Rains for a few seconds each time it is shown.</summary>
public sealed class Confetti : Component
{
    private const float Seconds = 2;

    private readonly Particles _rain;
    private Job? _ending;

    public Confetti() => _rain = Node.Attach(new Particles(ParticleStyles.Confetti));

    protected override void OnEnabled()
    {
        Node.Position = new Vector2(0, Viewport.Bounds.Max.Y + 0.5f);
        _rain.Play();
        // A stop still pending from an earlier showing would cut this shower short.
        _ending?.Stop();
        _ending = Lifetime.After(Seconds, _rain.Stop);
    }
}
