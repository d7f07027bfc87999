using Quillex.Catalogue;
using Quillex.Play.Effects;
using Quillex.Play.Flow;
using Quillex.Widgets;

namespace Quillex.Play.Objects;

/// <summary>The trail behind a moving piece: golden for the child's, violet for the computer's.</summary>
public sealed class PieceDragEffect : Component
{
    private Particles? _human, _computer;

    public void PlayDragEffect(bool isComputer)
    {
        if (isComputer)
            StartComputerDragEffect();
        else
            CreateOrPlayDragEffect();
    }

    /// <summary>The child's trail: made once, and played again on every later move.</summary>
    public void CreateOrPlayDragEffect()
    {
        if (!GameState.CurrentGameMode.CanFreeDrag)
            (_human ??= Create(ParticleStyles.Trail)).Play();
    }

    public void StartHumanDragEffect() => CreateOrPlayDragEffect();

    public void StartComputerDragEffect()
    {
        if (!GameState.CurrentGameMode.CanFreeDrag)
            (_computer ??= Create(ParticleStyles.ComputerTrail)).Play();
    }

    public void StopDragEffect()
    {
        _human?.Stop();
        _computer?.Stop();
    }

    /// <summary>Takes both trails away; they go with the piece as well.</summary>
    public void CleanupEffects()
    {
        _human?.Node.Destroy();
        _computer?.Node.Destroy();
        (_human, _computer) = (null, null);
    }

    private Particles Create(ParticleStyle style)
    {
        var trail = new Particles(style).OnLayer(SortingLayers.Guides);

        // In space the pieces fly, and their engines hum.
        return Node.Add(GameState.CurrentWorld == Globals.SpaceWorldIndex ? trail.Having(new JetSound()) : trail);
    }
}
