namespace Quillex.Runtime.Controls;

/// <summary>
/// A row of panels that always comes to rest with one in the middle. The panels are the children of its content;
/// it sets their position and scale.
/// </summary>
public sealed class SnapCarousel(float spacing) : ScrollView(isHorizontal: true, new Node("Panels"))
{
    private int _centered = -1;
    private float _notches;

    /// <summary>Raised with a panel's number when it has become the one in the middle.</summary>
    public event Action<int>? PanelCentered;

    /// <summary>The scale of the panels beside the middle one.</summary>
    public float SideScale { get; init; } = 0.8f;

    public int PanelCount => Content.Children.Count;

    /// <summary>The panel nearest the middle now, which is not yet the one that was just asked for.</summary>
    public int SelectedPanel => PanelAt(Offset);

    /// <summary>Setting it, once the panels are there, puts that panel in the middle without a glide.</summary>
    public int StartingPanel
    {
        get;
        set => Offset = (field = value) * spacing;
    }

    public override float Range => Math.Max(PanelCount - 1, 0) * spacing;

    public void GoToPanel(int panel) => GlideTo(panel * spacing);

    /// <summary>Goes on by so many panels, or back.</summary>
    public void Step(int panels) => GoToPanel(PanelAt(Destination) + panels);

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        if (PanelCount > 0 && _centered != SelectedPanel)
        {
            _centered = SelectedPanel;
            PanelCentered?.Invoke(_centered);
        }
    }

    protected override float RestingPlace(float offset) => PanelAt(offset) * spacing;

    // A touchpad sends small parts of a notch.
    protected override void Turn(float notches)
    {
        var whole = (int)(_notches += notches);
        _notches -= whole;
        Step(whole);
    }

    protected override void PlaceContent()
    {
        for (var i = 0; i < PanelCount; i++)
        {
            var (panel, x) = (Content.Children[i], i * spacing - Offset);
            panel.Position = panel.Position with { X = x };
            panel.Scale = new Vector2(float.Lerp(1, SideScale, Math.Min(MathF.Abs(x) / spacing, 1)));
        }
    }

    private int PanelAt(float offset) => (int)MathF.Round(Math.Clamp(offset, 0, Range) / spacing);
}
