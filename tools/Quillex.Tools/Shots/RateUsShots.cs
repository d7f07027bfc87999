using Quillex.Foundation.Utils;
using Quillex.Widgets.RateUs;

namespace Quillex.Tools.Shots;

/// <summary>The rating prompt's two popups over the courses screen, which is where one would offer it.</summary>
public sealed class RateUsShots : IShotSet
{
    public void Take(Studio studio)
    {
        using var game = studio.StartAsGuest();
        game.OpenScene(Scenes.courses);
        var controller = Scene.Active.Canvas.Add(RateUsLayout.Build());
        game.Wait(0.1f);
        controller.OnReviewRequestCompleted();
        studio.Shoot(game, "rate-us");
        game.Press("star 5");
        studio.Shoot(game, "rate-us-thanks");
    }
}
