namespace Quillex.Runtime.Scenes;

/// <summary>Knows how each scene is built, and changes from one to the next between frames.</summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Action<Scene>> _layouts = [];
    private string? _next;

    internal SceneDirector()
    {
        Persistent.World.ComeToLife();
        Active.World.ComeToLife();
    }

    /// <summary>Raised when a new scene's objects have been created, before their first frame.</summary>
    public event Action<Scene>? Loaded;

    public Scene Active { get; private set; } = new("");

    public Scene Persistent { get; } = new("Persistent");

    /// <summary>Whether a scene change is waiting for the end of the frame.</summary>
    public bool IsChanging => _next is not null;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    public void Register(string name, Action<Scene> layout) => _layouts[name] = layout;

    public bool Has(string name) => _layouts.ContainsKey(name);

    public void Load(string name)
    {
        if (_layouts.ContainsKey(name))
            _next = name;
        else
            Log.Error($"There is no scene named \"{name}\".");
    }

    internal bool SwitchIfAsked()
    {
        if (_next is not { } name)
            return false;

        _next = null;
        Active.World.Destroy();
        SpriteCache.TrimLargeImages();
        Active = new Scene(name);
        Log.Guard(Active, _layouts[name]);
        Active.World.ComeToLife();
        Log.Guard(this, static director => director.Loaded?.Invoke(director.Active));
        return true;
    }

    internal void FitWindow()
    {
        Active.FitWindow();
        Persistent.FitWindow();
    }

    internal void DestroyAll()
    {
        Active.World.Destroy();
        Persistent.World.Destroy();
    }
}
