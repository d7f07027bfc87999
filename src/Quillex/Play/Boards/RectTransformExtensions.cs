namespace Quillex.Play.Boards;

/// <summary>Resizing a panel's rectangle along one side.</summary>
public static class RectTransformExtensions
{
    /// <summary>A new width at the same height; the node grows around its pivot, which stays where it is.</summary>
    public static void SetWidth(this Node rect, float w) => rect.Size = new Vector2(w, rect.Size.Y);
}
