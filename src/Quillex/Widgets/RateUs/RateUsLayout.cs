/*
 * Builds the rating popup, the thanks popup and the controller that switches between them, and
 * returns the controller with both popups as its children. The buttons call the controller, and
 * the controller takes the finished popups, so the popups are made first.
 */
using Quillex.Catalogue;

namespace Quillex.Widgets.RateUs;

/// <summary>The two popups of the rating prompt: five stars and the store's button, then the thanks.</summary>
public static class RateUsLayout
{
    public static RateUsController Build()
    {
        // The click handlers capture this variable, not its present value, so they see the
        // controller assigned further down.
        RateUsController? controller = null;
        // The star's number goes only into its name: a click on any of the five leads to the
        // thanks.
        var stars = Enumerable.Range(1, 5).Select(star =>
            (IElement)Ui.Pressable($"star {star}", Ui.Image(GlobalAssets.ActiveStar, 96), () => controller!.RateLocally()));
        var rate = Ui.Dialog("RateUsTitle",
            Ui.Text("RateUsText", 40).Sized(Ui.ButtonWidth, 110),
            Ui.Row(12, stars),
            Ui.Button("RateUsStore", Icons.Heart, Palette.Go, () => controller!.RateOnStore()),
            Ui.Button("Cancel", Icons.Close, Palette.Calm, () => controller!.ClosePopup())).Named("rate popup");
        var finish = Ui.Dialog("RateUsThanks",
            Ui.Image(Art.MascotCheering, 200),
            Ui.Text("RateUsThanksText", 40).Sized(Ui.ButtonWidth, 110),
            Ui.Button("OK", Icons.Check, Palette.Go, () => controller!.ClosePopup())).Named("finish popup");
        controller = new RateUsController(rate, finish);
        controller.Named("rate us").Fill().OnLayer(SortingLayers.Dialogs).With(rate, finish);
        return controller;
    }
}
