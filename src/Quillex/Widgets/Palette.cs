namespace Quillex.Widgets;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>Every outline, and text on cream.</summary>
    public static readonly Color Ink = Color.Hex("#4A2C2A");

    public static readonly Color Cream = Color.Hex("#FFF6E0"), Sand = Color.Hex("#F3DDB0"), Gold = Color.Hex("#FFC93C");

    /// <summary>Onwards: play, next, yes.</summary>
    public static readonly Color Go = Color.Hex("#5FC443");

    /// <summary>Everyday choices.</summary>
    public static readonly Color Calm = Color.Hex("#45AAF7");

    /// <summary>Back, and again.</summary>
    public static readonly Color Warm = Color.Hex("#FF9A3C");

    public static readonly Color Danger = Color.Hex("#FF6B6B"), Royal = Color.Hex("#A47BE8"), Pink = Color.Hex("#FF8FC0");

    /// <summary>Hints and what is switched off.</summary>
    public static readonly Color Muted = Color.Hex("#A8917F");

    /// <summary>Laid over the scene behind a dialog.</summary>
    public static readonly Color Shade = Color.Hex("#2B1B3D99");
}
