namespace Quillex.Screens.Areas;

/// <summary>Tells whoever listens that a level button of the area map was tapped. Nobody listens yet.</summary>
public sealed class EventsDispatcher : Component
{
    static EventsDispatcher() => Statics.ResetOnStart(() => Instance = null);

    public static EventsDispatcher? Instance { get; private set; }

    public event Action<int>? OnLevelClicked;

    public void DispatchOnLevelClickedEvent(int index) => OnLevelClicked?.Invoke(index);

    /// <summary>The first one stays for the whole run; any later one removes itself.</summary>
    protected override void OnCreated()
    {
        if (Instance is null)
            Instance = this;
        else if (Instance != this)
            Node.Destroy();
    }
}
