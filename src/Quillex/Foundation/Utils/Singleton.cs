namespace Quillex.Foundation.Utils;

/// <summary>A component of which one exists at a time. The first wins; a later copy destroys its own node.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The live component, where there may be none.</summary>
    public static T? Current
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    public static T Instance => Current ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in this scene.");

    protected override void OnCreated()
    {
        if (Current is null)
            Current = (T)this;
        else
            Node.Destroy();
    }
}
