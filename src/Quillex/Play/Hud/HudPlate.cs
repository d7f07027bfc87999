using Quillex.Play.Boards;
using Quillex.Widgets;

namespace Quillex.Play.Hud;

/// <summary>The cream plate that the widgets beside the board stand on.</summary>
public static class HudPlate
{
    public const float Width = BoardEdge.ColumnWidth;

    public static T OnPlate<T>(this T widget, float height, Color? color = null) where T : IElement => widget
        .Sized(Width, height)
        .Having(new Plate(color ?? Palette.Cream, 26) { Ink = Palette.Ink, Outline = 4.5f, Lip = 6, Shadow = 6 });
}
