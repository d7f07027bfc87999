namespace Quillex.Screens.WorldMap;

/// <summary>The places along a drawn road where level buttons can stand: the children of its node, in order.</summary>
public sealed class MapStroke : Component
{
    private List<Node> _levelPositioners = [];

    public int NumberOfLevelPositions => _levelPositioners.Count;

    public Vector2 PositionByIndex(int i) => i < NumberOfLevelPositions ? _levelPositioners[i].WorldPosition : Vector2.Zero;

    protected override void OnCreated() => _levelPositioners = [.. Node.Children];
}
