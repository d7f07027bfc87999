namespace Quillex.Screens.Areas;

/// <summary>A level's button on an area screen; a tap is announced through <see cref="EventsDispatcher"/>.</summary>
public sealed class MapLevelButton : OverlayedButton
{
    public int Index { get; private set; }

    public void Init(IOverlay overlay, int index)
    {
        Init(overlay);
        Index = index;
    }

    /// <summary>Only a tap that nothing else covers counts.</summary>
    protected override void OnClicked()
    {
        if (Pointer.HitTest(Pointer.Position) == Node)
            EventsDispatcher.Instance?.DispatchOnLevelClickedEvent(Index);
    }
}
