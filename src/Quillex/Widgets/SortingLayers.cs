
namespace Quillex.Widgets;

/// <summary>What is drawn over what, from the back to the front.</summary>
public static class SortingLayers
{
    public const int Background = -30;
    public const int Board = -20;
    public const int Markers = -10;

    /// <summary>What the dark overlay covers.</summary>
    public const int Default = 0;

    public const int Darkness = 5;
    public const int Pieces = 10;
    public const int Guides = 20;
    public const int UI = Scene.InterfaceLayer;

    /// <summary>A piece in the hand or on its way.</summary>
    public const int PiecesAnimator = UI + 1;

    public const int Effects = UI + 2;
    public const int Panels = UI + 10;

    /// <summary>Messages that must be answered first.</summary>
    public const int Dialogs = UI + 20;
}
