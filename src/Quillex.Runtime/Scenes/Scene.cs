namespace Quillex.Runtime.Scenes;

/// <summary>A tree of nodes with two roots to build under: the world and the interface canvas.</summary>
public sealed class Scene
{
    /// <summary>The layer of the canvas. The world's is 0.</summary>
    public const int InterfaceLayer = 100;

    internal Scene(string name)
    {
        Name = name;
        World = new Node(name) { Layer = 0, Order = 0 };
        Canvas = World.Add(new Node("Canvas") { Unit = 1 / Viewport.DesignPixelsPerUnit, Layer = InterfaceLayer });
        FitWindow();
    }

    /// <summary>The scene on screen.</summary>
    public static Scene Active => Loop.Current.Scenes.Active;

    /// <summary>Holds what survives every scene change; it is drawn over the active scene, layer by layer.</summary>
    public static Scene Persistent => Loop.Current.Scenes.Persistent;

    public string Name { get; }

    /// <summary>In world units: 10 high, with the origin at the window's centre.</summary>
    public Node World { get; }

    /// <summary>In design pixels: covers the card the game is drawn on, 1080 high and from 1440 to 2592 wide.</summary>
    public Node Canvas { get; }

    /// <summary>Changes to the named scene at the end of this frame.</summary>
    public static void Load(string name) => Loop.Current.Scenes.Load(name);

    /// <summary>Every node of the active scene and of the persistent one.</summary>
    public static List<Node> AllNodes() => [.. Active.World.Descendants(), .. Persistent.World.Descendants()];

    internal void FitWindow() => Canvas.Size = Viewport.Size * Viewport.DesignPixelsPerUnit;
}
