using Quillex.Play.Boards;
using Quillex.Widgets;

namespace Quillex.Modes.Targets;

/// <summary>
/// The night that falls over the board once a piece is lifted in the dark maze. The cups and the pieces shine
/// through it; the boxes stay hidden until the next position.
/// </summary>
public sealed class DarkBoard : Singleton<DarkBoard>
{
    public const float ShowSeconds = 0.3f, HideSeconds = 1;

    /// <summary>By board size; the smallest boards share the first night.</summary>
    public static readonly Sprite[] sprites = [.. Enumerable.Range(0, Board.GridSize + 1).Select(size => new Sprite($"board/dark-{Math.Max(size, 3)}"))];

    public readonly Picture image = new Picture(null, Fit.Stretch).Fill();

    private Job? _fading;

    public DarkBoard() => this.Fill().OnLayer(SortingLayers.Darkness).With(image);

    public float Alpha => image.Tint.A;

    public static void Show()
    {
        if (Current is not { Alpha: < 1 } overlay)
            return;

        overlay.image.Sprite = sprites[Board.BoardSize];
        overlay.FadeTo(1, ShowSeconds);
    }

    public static void Hide()
    {
        if (Current is { Alpha: > 0 } overlay)
            overlay.FadeTo(0, HideSeconds);
    }

    /// <summary>From the alpha it has now; a new fade takes over from one that runs.</summary>
    public void FadeTo(float aValue, float aTime)
    {
        var a0 = Alpha;
        _fading?.Stop();
        SetAlpha(a0);
        _fading = Lifetime.Animate(aTime, Ease.Linear, t => SetAlpha(a0 + t * (aValue - a0)));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetAlpha(0);
    }

    private void SetAlpha(float alpha) => image.Tint = Color.White.WithAlpha(alpha);
}
