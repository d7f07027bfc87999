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
        if (!GameState.CurrentGameMode.CanFreeDrag)
            (isComputer ? _computer ??= Create(ParticleStyles.ComputerTrail) : _human ??= Create(ParticleStyles.Trail)).Play();
    }

    public void StopDragEffect()
    {
        _human?.Stop();
        _computer?.Stop();
    }

    private Particles Create(ParticleStyle style)
    {
        var trail = new Particles(style).OnLayer(SortingLayers.Guides);

        // In space the pieces fly, and their engines hum.
        return Node.Add(GameState.CurrentWorld == Globals.SpaceWorldIndex ? trail.Having(new JetSound()) : trail);
    }
}
