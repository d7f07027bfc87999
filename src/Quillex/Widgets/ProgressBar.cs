namespace Quillex.Widgets;

/// <summary>A sunken bar that fills from the left.</summary>
public sealed class ProgressBar : Component
{
    private const float Rim = 4;

    private readonly Plate _filling;

    public ProgressBar(Color color)
    {
        _filling = new Plate(color, float.MaxValue) { Ink = Palette.Ink, Lip = 5, IsGlossy = true };
        this.Having(Ui.Well()).With(_filling.Pin(Anchor.Left, Rim));
    }

    /// <summary>From 0 to 1.</summary>
    public float Fraction
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Fit();
        }
    }

    protected override void OnLateFrame() => Fit();

    // The smallest progress is a disc, which still fits the round end. This runs every frame, so it sets the size
    // itself rather than through a layout word, which would make a closure each time.
    private void Fit()
    {
        var room = Node.Size - new Vector2(Rim * 2);
        _filling.Node.ExtraSize = new Vector2(Fraction > 0 ? float.Lerp(room.Y, room.X, Fraction) : 0, room.Y);
    }
}
