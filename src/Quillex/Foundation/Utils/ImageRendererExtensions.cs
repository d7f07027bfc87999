namespace Quillex.Foundation.Utils;

/// <summary>Changes only the alpha of a picture's tint, in the interface and on the board alike.</summary>
public static class ImageRendererExtensions
{
    public static void SetAlpha(this Picture image, float alpha) => image.Tint = image.Tint.WithAlpha(alpha);

    public static Job? DOAlpha(this Picture? image, float targetAlpha, float duration)
    {
        var start = image?.Tint.A ?? 0;
        return image?.Tween(nameof(Picture.Tint), duration, Ease.Linear, t => image.SetAlpha(float.Lerp(start, targetAlpha, t)));
    }
}
