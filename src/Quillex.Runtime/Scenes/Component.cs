using System.Collections.Concurrent;
using System.Reflection;

namespace Quillex.Runtime.Scenes;

/// <summary>
/// A behaviour or a look of a node. One that is not attached to a node gets a node of its own, so layouts can
/// place components directly. An exception in a hook is logged and the game goes on.
/// </summary>
public abstract class Component : IElement
{
    private Node? _node;
    private bool _isCreated;

    public Node Node => _node ?? new Node(GetType().Name).Attach(this).Node;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Whether the component is enabled on a shown node, and so gets its per-frame hooks.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => _node is { IsDestroyed: true };

    /// <summary>The owner of this component's waits; it ends with the node.</summary>
    public Lifetime Lifetime => Node.Lifetime;

    internal bool HadFirstFrame { get; set; }

    /// <summary>Whether the component counts time by fixed steps, which go on only while the loop does not rest.</summary>
    internal bool StepsByTime => s_stepsByTime.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnFixedStep), BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component));

    private static readonly ConcurrentDictionary<Type, bool> s_stepsByTime = new();

    public static implicit operator Node(Component component) => component.Node;

    /// <summary>The node has joined a running scene, shown or not.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the component is first drawn, when everything made with it has been created.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Every <see cref="Clock.FixedStep"/> seconds.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>Each frame, after every update and tween.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    internal void Bind(Node node) =>
        _node = _node is null ? node : throw new InvalidOperationException($"{GetType().Name} already has a node.");

    internal void Create()
    {
        if (_isCreated || IsDestroyed)
            return;

        _isCreated = true;
        Loop.Current.Components.Add(this);
        Log.Guard(this, static component => component.OnCreated());
    }

    internal void RefreshRunning()
    {
        var running = _isCreated && Enabled && _node is { IsShown: true };
        if (running == IsRunning)
            return;

        IsRunning = running;
        Log.Guard(this, running ? static component => component.OnEnabled() : static component => component.OnDisabled());
    }

    internal void Retire()
    {
        if (_isCreated)
            Log.Guard(this, static component => component.OnDestroyed());
    }
}
