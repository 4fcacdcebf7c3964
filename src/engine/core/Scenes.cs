namespace Larkspire.Engine;

/// <summary>Scenes by name: each is built in code by a registered builder; loading replaces the current one.</summary>
public sealed class Scenes
{
    private readonly Dictionary<string, Action<Scene>> _builders = [];
    private readonly List<SceneLoad> _pending = [];
    private readonly ILog _log;

    internal Scenes(ILog log)
    {
        _log = log;
        Active = new Scene("");
        Persistent = new Scene("[Persistent]");
    }

    /// <summary>The scene new root nodes go into.</summary>
    public Scene Active { get; private set; }

    /// <summary>The nodes kept across loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene has been built.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Names the builder of a scene; it creates the scene's root nodes.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the current scene at once; an unknown name is logged and changes nothing.</summary>
    public void Load(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _log.Warning($"Unknown scene {name}");
            return;
        }
        var old = Active;
        Active = new Scene(name);
        old.DestroyAll();
        build(Active);
        Loaded?.Invoke(Active);
    }

    /// <summary>Replaces the current scene at the start of the next frame; none for an unknown name.</summary>
    public SceneLoad? LoadAsync(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _log.Warning($"Unknown scene {name}");
            return null;
        }
        var load = new SceneLoad(name);
        _pending.Add(load);
        return load;
    }

    internal void FinishPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var load = _pending[^1];
        _pending.RemoveAt(_pending.Count - 1);
        Load(load.Name);
        load.IsDone = true;
        // An earlier request overtaken by a later one in the same frame counts as done too.
        foreach (var skipped in _pending)
        {
            skipped.IsDone = true;
        }
        _pending.Clear();
    }
}
