using Quillex.Widgets;

namespace Quillex.Play.Effects;

/// <summary>Moves an effect behind the board.</summary>
public sealed class ParticleToBack : Component
{
    protected override void OnFirstFrame() => Node.Layer = SortingLayers.Background;
}
