namespace Quillex.Screens.Areas;

/// <summary>The place for the rules of the area map; it has none yet.</summary>
public sealed class MapAreasController : Component
{
}
