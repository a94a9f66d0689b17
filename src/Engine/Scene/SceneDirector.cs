namespace PawTrails.Engine.Scene;

/// <summary>
/// Scenes by name. A load asked for during a frame happens at the end of that frame; the scene's builder creates its
/// objects, and their components are created once the whole scene exists.
/// </summary>
public sealed class SceneDirector
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneHandle> _loaded = new();
    private readonly List<(string Name, LoadMode Mode)> _pendingLoads = new();
    private readonly List<SceneHandle> _pendingUnloads = new();

    internal SceneDirector(World world)
    {
        _world = world;
        KeepAcrossLoads = new SceneHandle(world, "KeepAcrossLoads", isKeepAcrossLoads: true) { IsLoaded = true };
        _untitled = new SceneHandle(world, "Untitled") { IsLoaded = true };
        ActiveScene = _untitled;
        _loaded.Add(ActiveScene);
    }

    /// <summary>Raised after a scene's objects were built and created.</summary>
    public event Action<SceneHandle, LoadMode>? SceneLoaded;

    public SceneHandle ActiveScene { get; private set; }

    /// <summary>The pseudo scene that holds objects kept across loads.</summary>
    public SceneHandle KeepAcrossLoads { get; }

    /// <summary>The scene new root objects go to: the one being built, else the active one.</summary>
    internal SceneHandle SceneForNewObjects => _building ?? ActiveScene;

    private SceneHandle? _building;

    // Holds objects made while no scene of ours is loaded (tests, the very first frame).
    private readonly SceneHandle _untitled;

    public IReadOnlyList<SceneHandle> Loaded => _loaded;

    /// <summary>
    /// True when the last step ended by loading a scene: its objects exist, but its components start only in the next
    /// step, so a picture of it now would show the scene before it began (a park without its cats and counters).
    /// </summary>
    public bool LoadedAtEndOfStep { get; private set; }

    public void Register(string name, Action<World> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public SceneHandle? GetLoaded(string name) => _loaded.FirstOrDefault(scene => scene.Name == name);

    /// <summary>Asks for a load at the end of this frame.</summary>
    public void Load(string name, LoadMode mode = LoadMode.Single)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered under the name '{name}'", nameof(name));
        }

        _pendingLoads.Add((name, mode));
    }

    /// <summary>Asks for the scene to be closed at the end of this frame.</summary>
    public void Unload(string name)
    {
        var scene = GetLoaded(name);
        if (scene != null)
        {
            _pendingUnloads.Add(scene);
        }
    }

    public void SetActiveScene(SceneHandle scene)
    {
        if (!_loaded.Contains(scene))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded");
        }

        ActiveScene = scene;
    }

    /// <summary>Marks a root object to survive later single loads.</summary>
    public void Keep(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent != null)
        {
            sceneObject.Transform.SetParent(null, keepWorldPosition: true);
        }

        sceneObject.MoveToScene(KeepAcrossLoads);
    }

    /// <summary>Loads a scene at once (the host uses this for the first scene).</summary>
    public SceneHandle LoadNow(string name, LoadMode mode = LoadMode.Single)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene is registered under the name '{name}'", nameof(name));
        }

        if (mode == LoadMode.Single)
        {
            foreach (var scene in _loaded.ToArray())
            {
                Close(scene);
            }

            _loaded.Clear();
            _world.Lifecycle.ApplyDestruction();
        }

        var handle = new SceneHandle(_world, name);
        _loaded.Add(handle);
        if (mode == LoadMode.Single)
        {
            ActiveScene = handle;
        }

        _building = handle;
        _world.Lifecycle.BeginConstruction();
        try
        {
            build(_world);
        }
        catch (Exception exception)
        {
            _world.Log.Exception(exception, $"Building scene '{name}'");
        }
        finally
        {
            _building = null;
            _world.Lifecycle.EndConstruction();
        }

        handle.IsLoaded = true;
        SceneLoaded?.Invoke(handle, mode);
        return handle;
    }

    internal void ApplyPending()
    {
        foreach (var scene in _pendingUnloads.ToArray())
        {
            Close(scene);
        }

        _pendingUnloads.Clear();
        var loads = _pendingLoads.ToArray();
        _pendingLoads.Clear();
        LoadedAtEndOfStep = loads.Length > 0;
        foreach (var (name, mode) in loads)
        {
            LoadNow(name, mode);
        }
    }

    private void Close(SceneHandle scene)
    {
        foreach (var root in scene.RootObjects.ToArray())
        {
            _world.Destroy(root);
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            if (_loaded.Count == 0)
            {
                _loaded.Add(_untitled);
            }

            ActiveScene = _loaded[0];
        }
    }
}
