using Quillex.Widgets;

namespace Quillex.Screens.Splash;

/// <summary>The first screen: the logo over the kingdom, while the game loads.</summary>
public static class SplashLayout
{
    public static void Build(Scene scene) => scene.Canvas.Having(new SplashScreen()).With(
        Ui.Backdrop(Art.MenuBackdrop),
        new Picture(Art.Logo).Sized(1000, 320).At(0, 290),
        new Picture(Art.Welcome).Sized(900, 560).At(0, -170));
}
