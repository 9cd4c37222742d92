namespace Snipsnap.Engine.Scenes;

/// <summary>
/// Registered scenes and their loading. Single-mode loads replace the running scene; objects kept across loads live in
/// a scene of their own that is never replaced.
/// </summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private readonly EngineContext _context;
    private readonly List<SceneLoadOperation> _loads = [];
    private readonly List<AsyncOperation> _unloads = [];
    private Scene? _building;

    internal SceneDirector(EngineContext context)
    {
        _context = context;
        KeptScene = new Scene("KeptAcrossLoads", context) { IsLive = true };
        ActiveScene = new Scene("Empty", context) { IsLive = true };
    }

    /// <summary>The scene that holds every object kept across loads.</summary>
    public Scene KeptScene { get; }

    /// <summary>The running scene.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Where a new object goes: the scene being built during a build step, else the running scene.</summary>
    public Scene CreationTarget => _building ?? ActiveScene;

    /// <summary>Raised when a load is asked for (the scene name).</summary>
    public event Action<string>? LoadRequested;

    /// <summary>Raised when a loaded scene has replaced the running one.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Names of every registered scene.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>Registers a scene by name.</summary>
    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    /// <summary>True when a scene of that name is registered.</summary>
    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Starts loading a scene in single mode.</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        if (!_builders.TryGetValue(name, out SceneBuilder? builder))
        {
            throw new KeyNotFoundException($"No scene named '{name}' is registered (known: {string.Join(", ", _builders.Keys)}).");
        }

        LoadRequested?.Invoke(name);
        Scene staging = new(name, _context);
        Scene? saved = _building;
        _building = staging;
        IEnumerator<float> steps;
        try
        {
            steps = builder(staging).GetEnumerator();
        }
        finally
        {
            _building = saved;
        }

        SceneLoadOperation op = new(name, staging, steps);
        _loads.Add(op);
        return op;
    }

    /// <summary>Loads a scene completely now (the boot scene at launch, tests).</summary>
    public void LoadNow(string name)
    {
        SceneLoadOperation op = LoadAsync(name);
        _loads.Remove(op);
        while (!op.Built)
        {
            Step(op);
        }

        Activate(op);
    }

    /// <summary>Starts dropping cached assets that nothing references; done on the next frame.</summary>
    public AsyncOperation UnloadUnusedAssetsAsync()
    {
        AsyncOperation op = new();
        _unloads.Add(op);
        return op;
    }

    /// <summary>Growth of the heap since the last full collection below which there is nothing worth collecting.</summary>
    public const long ReclaimThreshold = 16L * 1024 * 1024;

    // The heap of the whole process after the last full collection (a collection reclaims for every context).
    private static long _liveAfterReclaim;

    /// <summary>
    /// Reclaims unreferenced memory with a full collection, when there is something to collect: a forced compacting
    /// collection of a heap that has not grown costs a pause for nothing, twice a scene switch. A context whose options
    /// turn full collections off (tests running side by side) never collects.
    /// </summary>
    /// <returns>True when it collected.</returns>
    public static bool ReclaimMemory()
    {
        if (EngineContext.CurrentOrNull?.Options.FullCollections == false
            || GC.GetTotalMemory(forceFullCollection: false) - _liveAfterReclaim < ReclaimThreshold)
        {
            return false;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        _liveAfterReclaim = GC.GetTotalMemory(forceFullCollection: false);
        return true;
    }

    /// <summary>Advances the running loads by one step each; called once per frame by the context.</summary>
    internal void Advance()
    {
        for (int i = _unloads.Count - 1; i >= 0; i--)
        {
            AsyncOperation u = _unloads[i];
            _unloads.RemoveAt(i);
            _context.Resources.DropUnused();
            u.Finish();
        }

        for (int i = 0; i < _loads.Count; i++)
        {
            SceneLoadOperation op = _loads[i];
            if (!op.Built)
            {
                Step(op);
            }
            else if (op.AllowActivation)
            {
                _loads.RemoveAt(i);
                i--;
                Activate(op);
            }
        }
    }

    private void Step(SceneLoadOperation op)
    {
        Scene? saved = _building;
        _building = op.Staging;
        try
        {
            if (op.Steps.MoveNext())
            {
                // A held load never reports more than 0.9, so "done" stays distinct from "built".
                op.Progress = Math.Clamp(op.Steps.Current, 0f, 1f) * 0.9f;
            }
            else
            {
                op.Built = true;
                op.Progress = 0.9f;
                op.Steps.Dispose();
            }
        }
        finally
        {
            _building = saved;
        }
    }

    private void Activate(SceneLoadOperation op)
    {
        Scene old = ActiveScene;
        old.IsLive = false;
        old.DestroyAll();
        ActiveScene = op.Staging;
        op.Staging.IsLive = true;
        foreach (Entity root in op.Staging.Roots.ToArray())
        {
            Lifecycle.BecomeLive(root);
        }

        op.Finish();
        Loaded?.Invoke(op.Staging);
    }
}
