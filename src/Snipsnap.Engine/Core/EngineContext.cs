using Snipsnap.Engine.Content;
using Snipsnap.Engine.Diagnostics;
using Snipsnap.Engine.Hosting;
using Snipsnap.Engine.Input;
using Snipsnap.Engine.Localisation;
using Snipsnap.Engine.Logging;
using Snipsnap.Engine.Pooling;
using Snipsnap.Engine.Prefs;
using Snipsnap.Engine.Randomness;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.Timing;
using Snipsnap.Engine.Tweens;

namespace Snipsnap.Engine;

/// <summary>
/// One running game: its clock, input, scenes, stores and systems, and the frame loop. One context is current at a
/// time in each flow of control (the engine's main thread runs it); the static <see cref="App"/> reads the current one.
/// </summary>
public sealed class EngineContext : IDisposable
{
    // Current per flow of control (a thread and the work it awaits), so contexts on other threads, such as tests
    // running side by side, never see each other.
    private static readonly AsyncLocal<EngineContext?> _current = new();
    private readonly List<Entity> _destroyQueue = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<IFixedStepSystem> _fixedSystems = [];
    private readonly List<IFrameSystem> _frameSystems = [];
    private readonly List<IEarlyFrameSystem> _earlySystems = [];
    private readonly Dictionary<Type, object> _services = [];
    private double _fixedAccumulator;

    /// <summary>Builds a context and makes it current.</summary>
    public EngineContext(EngineOptions options)
    {
        Options = options;
        Time = new GameClock();
        Log = new EngineLog();
        Trace = new TraceLog(() => Time.FrameCount);
        Random = new GameRandom(options.Seed);
        Screen = new ScreenInfo { Width = options.ScreenWidth, Height = options.ScreenHeight };
        Input = new InputState(Screen);
        Prefs = options.Preferences ?? new MemoryPreferenceStore();
        Resources = new ResourceStore(options.ContentRoot);
        Pool = new ObjectPool();
        Tweens = new TweenRunner();
        Localization = new Localization();
        Routines = new RoutineScheduler(Time);
        Calls = new TimedCallScheduler(Time);
        Loop = new ComponentLoop();
        DateTime start = options.StartDate;
        Calendar = new GameCalendar(options.WallClock ?? (() => start.AddSeconds(Time.UnscaledTime)));
        _current.Value = this;
        Scenes = new SceneDirector(this);
        Scenes.LoadRequested += name => Trace.Write("sceneLoadRequested", ("scene", name));
        Scenes.Loaded += scene => Trace.Write("sceneLoaded", ("scene", scene.Name));
    }

    /// <summary>The current context; throws when none runs.</summary>
    public static EngineContext Current => _current.Value ?? throw new InvalidOperationException("No engine context is running.");

    internal static EngineContext? CurrentOrNull => _current.Value;

    /// <summary>The options this context was built with.</summary>
    public EngineOptions Options { get; }

    /// <summary>The clock.</summary>
    public GameClock Time { get; }

    /// <summary>The log.</summary>
    public EngineLog Log { get; }

    /// <summary>The event trace.</summary>
    public TraceLog Trace { get; }

    /// <summary>The one random source.</summary>
    public GameRandom Random { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; }

    /// <summary>
    /// Set once the game asked to end the application; the host stops after the frame. A run that counts the quits
    /// rather than obeying them (the random-input run) clears it.
    /// </summary>
    public bool QuitRequested { get; set; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>The game view.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>The preferences store.</summary>
    public IPreferenceStore Prefs { get; }

    /// <summary>Templates and content files.</summary>
    public ResourceStore Resources { get; }

    /// <summary>The object pool.</summary>
    public ObjectPool Pool { get; }

    /// <summary>The tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The localisation tables.</summary>
    public Localization Localization { get; }

    /// <summary>The date and time the game sees.</summary>
    public GameCalendar Calendar { get; }

    /// <summary>The scenes.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>Waiting routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Timed calls.</summary>
    public TimedCallScheduler Calls { get; }

    /// <summary>The data folder of this run.</summary>
    public string DataDirectory => Options.DataDirectory;

    internal ComponentLoop Loop { get; }

    /// <summary>Components that get updates each frame (for benchmarks and tests).</summary>
    public int UpdatingComponents => Loop.UpdateCount;

    /// <summary>Makes this context the current one again (tests that hold two).</summary>
    public void MakeCurrent() => _current.Value = this;

    /// <summary>Adds a system stepped at the fixed rate.</summary>
    public void AddFixedStepSystem(IFixedStepSystem system) => _fixedSystems.Add(system);

    /// <summary>Adds a system run after the input and the starts, before the fixed steps and updates.</summary>
    public void AddEarlyFrameSystem(IEarlyFrameSystem system) => _earlySystems.Add(system);

    /// <summary>Adds a system run after the late updates.</summary>
    public void AddFrameSystem(IFrameSystem system) => _frameSystems.Add(system);

    /// <summary>Stores a service for others to find by type (the physics world, the audio device, the UI root).</summary>
    public void SetService<T>(T service)
        where T : class => _services[typeof(T)] = service;

    /// <summary>A service by type, or null.</summary>
    public T? GetService<T>()
        where T : class => _services.TryGetValue(typeof(T), out object? s) ? (T)s : null;

    /// <summary>
    /// The first half of a frame: time, input, starts, early systems (the UI's touches), fixed steps, updates, routines, timed calls, tweens,
    /// late updates, frame systems, then scene loads. The host renders after it and then calls <see cref="EndFrame"/>.
    /// </summary>
    public void BeginFrame(float unscaledDelta, float realDelta, IInputSource? input = null)
    {
        _current.Value = this;
        Time.Advance(unscaledDelta, realDelta);
        long feed = AllocationSites.Begin();
        input?.Feed(Input, Time.UnscaledTime);
        Input.BeginFrame();
        AllocationSites.End("input", "feed", feed);

        long starts = AllocationSites.Begin();
        Loop.RunStarts();
        AllocationSites.End("starts", "run", starts);

        for (int i = 0; i < _earlySystems.Count; i++)
        {
            long before = AllocationSites.Begin();
            _earlySystems[i].EarlyFrame();
            AllocationSites.End("early", _earlySystems[i], before);
        }

        _fixedAccumulator += Time.DeltaTime;
        float step = Time.FixedDeltaTime;
        int guard = 0;
        while (_fixedAccumulator + 1e-7 >= step && guard++ < 8)
        {
            _fixedAccumulator -= step;
            Loop.RunFixedUpdates();
            foreach (IFixedStepSystem s in _fixedSystems)
            {
                long before = AllocationSites.Begin();
                s.FixedStep(step);
                AllocationSites.End("fixedsys", s, before);
            }
        }

        if (guard >= 8)
        {
            // Far behind: drop the backlog rather than spiral.
            _fixedAccumulator = 0;
        }

        Loop.RunUpdates();
        Routines.ResumeFrame();
        Calls.Fire();
        long tweens = AllocationSites.Begin();
        Tweens.Step(Time.DeltaTime, Time.UnscaledDeltaTime);
        AllocationSites.End("tweens", "step", tweens);
        Loop.RunLateUpdates();
        foreach (IFrameSystem s in _frameSystems)
        {
            long before = AllocationSites.Begin();
            s.LateFrame();
            AllocationSites.End("framesys", s, before);
        }

        long scenes = AllocationSites.Begin();
        Scenes.Advance();
        AllocationSites.End("scenes", "advance", scenes);
    }

    /// <summary>The end of a frame, after rendering: end-of-frame routines, then the destroys asked for this frame.</summary>
    public void EndFrame()
    {
        Routines.ResumeEndOfFrame();
        long destroys = AllocationSites.Begin();
        FlushDestroys();
        AllocationSites.End("destroys", "flush", destroys);

        Loop.Compact();
    }

    /// <summary>Runs a whole frame with no rendering.</summary>
    public void RunFrame(float delta)
    {
        BeginFrame(delta, delta);
        EndFrame();
    }

    internal void QueueDestroy(Entity e) => _destroyQueue.Add(e);

    internal void QueueDestroy(Component c) => _destroyComponents.Add(c);

    private void FlushDestroys()
    {
        for (int i = 0; i < _destroyComponents.Count; i++)
        {
            Component c = _destroyComponents[i];
            Lifecycle.DestroyComponent(c);
            c.Entity.RemoveComponentEntry(c);
        }

        _destroyComponents.Clear();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            Lifecycle.DestroyTree(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
    }

    internal Entity? FindFirst(Func<Entity, bool> match)
    {
        foreach (Scene s in LoadedScenes())
        {
            foreach (Entity root in s.Roots)
            {
                Entity? f = FindIn(root, match);
                if (f != null)
                {
                    return f;
                }
            }
        }

        return null;
    }

    internal List<Entity> FindAll(Func<Entity, bool> match)
    {
        List<Entity> result = [];
        foreach (Scene s in LoadedScenes())
        {
            foreach (Entity root in s.Roots)
            {
                CollectIn(root, match, result);
            }
        }

        return result;
    }

    internal T? FindComponent<T>()
        where T : class
    {
        foreach (Scene s in LoadedScenes())
        {
            foreach (Entity root in s.Roots)
            {
                T? c = root.GetComponentInChildren<T>();
                if (c != null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    internal void CollectTagged(string tag, List<Entity> into)
    {
        foreach (Entity root in Scenes.ActiveScene.Roots)
        {
            CollectTaggedIn(root, tag, into);
        }

        foreach (Entity root in Scenes.KeptScene.Roots)
        {
            CollectTaggedIn(root, tag, into);
        }
    }

    private static void CollectTaggedIn(Entity e, string tag, List<Entity> into)
    {
        if (!e.ActiveSelf || e.IsDestroying)
        {
            return;
        }

        if (e.Tag == tag)
        {
            into.Add(e);
        }

        foreach (Entity c in e.Children)
        {
            CollectTaggedIn(c, tag, into);
        }
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return Scenes.ActiveScene;
        yield return Scenes.KeptScene;
    }

    private static Entity? FindIn(Entity e, Func<Entity, bool> match)
    {
        if (!e.ActiveSelf || e.IsDestroying)
        {
            return null;
        }

        if (match(e))
        {
            return e;
        }

        foreach (Entity c in e.Children)
        {
            Entity? f = FindIn(c, match);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }

    private static void CollectIn(Entity e, Func<Entity, bool> match, List<Entity> result)
    {
        if (!e.ActiveSelf || e.IsDestroying)
        {
            return;
        }

        if (match(e))
        {
            result.Add(e);
        }

        foreach (Entity c in e.Children)
        {
            CollectIn(c, match, result);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Trace.Dispose();
        Log.Dispose();
        (Prefs as IDisposable)?.Dispose();
        foreach (object s in _services.Values)
        {
            (s as IDisposable)?.Dispose();
        }

        if (_current.Value == this)
        {
            _current.Value = null;
        }
    }
}
