namespace Quillex.Runtime.Scenes;

/// <summary>Every live component, in the order of creation, which is the order their hooks run in.</summary>
internal sealed class ComponentList
{
    private readonly List<Component> _components = [];

    public int Count => _components.Count;

    public void Add(Component component) => _components.Add(component);

    public void RunFirstFrames()
    {
        _components.RemoveAll(static component => component.IsDestroyed);

        // A first frame may show something that was created earlier, which must start before it is drawn.
        for (var started = true; started;)
        {
            started = false;
            for (var i = 0; i < _components.Count; i++)
            {
                if (_components[i] is not { IsRunning: true, HadFirstFrame: false } component)
                    continue;

                component.HadFirstFrame = started = true;
                Log.Guard(component, static starting => starting.OnFirstFrame());
            }
        }
    }

    public bool AnyRunning(Func<Component, bool> condition)
    {
        foreach (var component in _components)
        {
            if (component is { IsRunning: true, IsDestroyed: false } && condition(component))
                return true;
        }

        return false;
    }

    public void Run(Action<Component> hook)
    {
        for (int i = 0, count = _components.Count; i < count; i++)
        {
            if (_components[i] is { IsRunning: true, HadFirstFrame: true } component)
                Log.Guard(component, hook);
        }
    }
}
