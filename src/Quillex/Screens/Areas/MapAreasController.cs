namespace Quillex.Screens.Areas;

/// <summary>Marks the root of an area map; the carousel's rules are in <see cref="MapAreasDragController"/>.</summary>
public sealed class MapAreasController : Component
{
}
