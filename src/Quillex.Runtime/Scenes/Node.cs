namespace Quillex.Runtime.Scenes;

/// <summary>
/// An object of a scene: a rectangle anchored in its parent's, with children and components.
/// A node is built apart and comes to life when it is added to a running scene.
/// </summary>
public sealed class Node(string name = "") : IElement
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _isLive;

    Node IElement.Node => this;

    public string Name { get; set; } = name;

    /// <summary>A label by which a scene can find all nodes of a sort.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Ends when the node is destroyed, and stands still while the node is frozen.</summary>
    public Lifetime Lifetime => field ??= new Lifetime { Holder = this };

    /// <summary>
    /// While frozen, time stands still for the node and everything under it: their waits, tweens and animations,
    /// and the fixed steps of their components, which take up again where they stood when it thaws. Their per-frame
    /// hooks still run, so that what is frozen can still be shown, hidden or thawed.
    /// </summary>
    public bool IsFrozen
    {
        get => field || Parent is { IsFrozen: true };
        set;
    }

    public bool IsDestroyed => Lifetime.HasEnded;

    /// <summary>The node's own switch; see <see cref="IsShown"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>Whether the node is in a running scene, and it and all its parents are active.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The pivot's distance from the anchor, in the parent's units.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Multiplies down the tree.</summary>
    public float Opacity { get; set; } = 1;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Anchors that differ stretch the node over that share of its parent.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The size beyond what the anchors span; for a node that does not stretch, its size.</summary>
    public Vector2 ExtraSize { get; set; }

    public Vector2 Size
    {
        get => ExtraSize + AnchoredSize;
        set => ExtraSize = value - AnchoredSize;
    }

    /// <summary>The length of one of this node's units in its parent's. Unlike the scale, it sets how sharp pictures are.</summary>
    public float Unit { get; set; } = 1;

    /// <summary>Higher layers are drawn over lower ones and are hit first; without one, the parent's holds.</summary>
    public int? Layer { get; set; }

    /// <summary>The order inside a layer; without one, the parent's holds. Ties are drawn in tree order.</summary>
    public int? Order { get; set; }

    /// <summary>Whether the node catches the pointer, keeping it from whatever lies beneath.</summary>
    public bool BlocksPointer { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>The node's rectangle in its own units, around its pivot.</summary>
    public Box Bounds
    {
        get
        {
            var size = Size;
            return new Box(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    public Box WorldBounds => Bounds.Transform(ToWorld);

    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set => Position = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    public Matrix3x2 ToWorld => Parent is null ? ToParent : ToParent * Parent.ToWorld;

    internal Matrix3x2 ToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale * Unit);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = AnchorPoint + Position;
            return matrix;
        }
    }

    /// <summary>The running tween of each kind, so that a new one replaces it.</summary>
    internal Dictionary<string, Job>? Tweens { get; set; }

    private Vector2 AnchoredSize => Parent is null || AnchorMin == AnchorMax ? default : (AnchorMax - AnchorMin) * Parent.Size;

    private Vector2 AnchorPoint =>
        Parent is null ? default : (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot) * Parent.Size;

    public Vector2 ToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(ToWorld, out var inverse);
        return Vector2.Transform(worldPoint, inverse);
    }

    public bool Contains(Vector2 worldPoint) => Bounds.Contains(ToLocal(worldPoint));

    public void Show() => Active = true;

    public void Hide() => Active = false;

    /// <summary>Makes the element this node's last child, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : IElement
    {
        var node = child.Node;
        node.Parent?._children.Remove(node);
        node.Parent = this;
        _children.Add(node);
        if (IsDestroyed)
            node.Destroy();
        else if (_isLive)
            node.ComeToLife();
        return child;
    }

    /// <summary>Puts a component on this node.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        _components.Add(component);
        BlocksPointer |= component is IPointerHandler or IScrollHandler;
        if (_isLive)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The component on this node or on the nearest parent that has one.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The components on this node and everything below it, hidden or not, in tree order.</summary>
    public IEnumerable<T> GetAll<T>() => Descendants().SelectMany(node => node._components).OfType<T>();

    /// <summary>This node and everything below it, in tree order.</summary>
    public List<Node> Descendants()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            node._children.ForEach(Collect);
        }
    }

    public Node? Find(string name) => Descendants().Find(node => node.Name == name);

    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Lifetime.End();
        RefreshShown();
        DestroyChildren();
        foreach (var component in _components.ToArray())
            component.Retire();
        Parent?._children.Remove(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Creates the whole subtree before enabling any of it, so that its components can rely on each other.</summary>
    internal void ComeToLife()
    {
        var nodes = Descendants().FindAll(node => !node._isLive);
        nodes.ForEach(node => node._isLive = true);
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
            component.Create();
        RefreshShown();
    }

    private void RefreshShown()
    {
        var shown = _isLive && Active && !IsDestroyed && (Parent?.IsShown ?? true);
        if (shown == IsShown)
            return;

        IsShown = shown;
        for (var i = 0; i < _components.Count; i++)
            _components[i].RefreshRunning();
        foreach (var child in _children.ToArray())
            child.RefreshShown();
    }
}
