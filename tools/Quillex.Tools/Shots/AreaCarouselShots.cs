using Quillex.Foundation.Utils;
using Quillex.Screens.Areas;

namespace Quillex.Tools.Shots;

/// <summary>The area carousel, which no screen uses yet, on its first area and pulled towards the second.</summary>
public sealed class AreaCarouselShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenScene(Scenes.courses);
        var carousel = Scene.Active.Canvas.Add(AreaCarouselLayout.Build(areas: 4, levelsPerArea: 3));
        carousel.Node.OnLayer(Widgets.SortingLayers.Dialogs);
        studio.Shoot(game, "area-carousel");
        game.Press("area button 3");
        studio.Shoot(game, "area-carousel-third");
    }
}
