namespace Quillex.Play.Effects;

/// <summary>Plays a burst once, and destroys its node when the last particle is gone.</summary>
public sealed class Particle : Component
{
    private readonly Particles _particles;

    public Particle(ParticleStyle style) => _particles = Node.Attach(new Particles(style));

    protected override void OnCreated() => _particles.Play();

    protected override void OnFrame()
    {
        if (!_particles.IsPlaying)
            Node.Destroy();
    }
}
