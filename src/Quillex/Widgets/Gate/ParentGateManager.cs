namespace Quillex.Widgets.Gate;

/// <summary>Opens the parental gate over any scene. An open gate is its only child.</summary>
public sealed class ParentGateManager : Singleton<ParentGateManager>
{
    /// <summary>Asks the question first, or runs the action at once. A passed gate stays until a scene loads.</summary>
    public void Activate(bool isActivated, Action? onSuccess)
    {
        if (!isActivated)
            onSuccess?.Invoke();
        else if (Node.Children.Count > 0)
            AppLogger.LogError("ParentGateManager: Tried to activate while already active");
        else
            Node.Add(ParentalGateLayout.ForMenus()).Init(onSuccess, Remove);
    }

    public void Remove() => Node.DestroyChildren();

    protected override void OnFirstFrame() => Loop.Current.Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroyed() => Loop.Current.Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => Remove();
}
