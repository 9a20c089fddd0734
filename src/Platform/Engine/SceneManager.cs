namespace Quorvel.Platform.Engine;

/// <summary>
/// Scenes built by code and registered by name. Loading destroys every root object not marked to survive,
/// then builds the new scene with its creation hooks deferred until it is complete.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> pending = [];

    internal SceneManager(World world) => this.world = world;

    /// <summary>The name of the scene loaded last, or an empty text before any.</summary>
    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Names of the registered scenes.</summary>
    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<World> build) => builders[name] = build;

    /// <summary>True when a scene of that name is registered.</summary>
    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>True when the named scene is the one loaded.</summary>
    public bool IsLoaded(string name) => ActiveSceneName == name;

    /// <summary>Loads a scene now (for the start-up scene).</summary>
    public bool Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error("[SceneManager] Scene '{0}' is not registered", name);
            return false;
        }
        Perform(name);
        return true;
    }

    /// <summary>Starts loading a scene; it is built at the start of a later frame. Null when the scene is unknown.</summary>
    public SceneLoadOperation? LoadAsync(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error("[SceneManager] Scene '{0}' is not registered", name);
            return null;
        }
        var op = new SceneLoadOperation(name);
        pending.Add(op);
        return op;
    }

    internal void ProcessPending()
    {
        if (pending.Count == 0) return;
        var ops = pending.ToArray();
        pending.Clear();
        foreach (var op in ops)
        {
            Perform(op.SceneName);
            op.Finish();
        }
    }

    private void Perform(string name)
    {
        foreach (var root in world.Roots.ToArray())
            if (!root.SurvivesSceneLoad) world.DestroyImmediate(root);
        world.BeginBatch();
        try { builders[name](world); }
        catch (Exception e) { Log.Exception(e, $"[SceneManager] Building scene '{name}' failed"); }
        finally { world.EndBatch(); }
        ActiveSceneName = name;
        try { SceneLoaded?.Invoke(name); }
        catch (Exception e) { Log.Exception(e, "[SceneManager] SceneLoaded listener failed"); }
    }
}
