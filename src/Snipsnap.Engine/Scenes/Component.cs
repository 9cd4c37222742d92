using System.Collections;
using Snipsnap.Engine.Timing;

namespace Snipsnap.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: created, enabled, started (before its first update),
/// updated, late-updated, disabled, destroyed. Override only the callbacks you need: the engine calls
/// the per-frame ones only on types that override them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is on.</summary>
    public Entity Entity { get; internal set; } = null!;

    /// <summary>The object's name.</summary>
    public string Name => Entity.Name;

    /// <summary>The object's tag.</summary>
    public string Tag => Entity.Tag;

    internal bool Created { get; set; }

    internal bool EnabledState { get; set; }

    internal bool Started { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateSlot { get; set; } = -1;

    internal int FixedSlot { get; set; } = -1;

    internal int StartQueued { get; set; }

    /// <summary>True once the component has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The component's own switch; turning it off calls the disabled callback, turning it on the enabled one.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while the component runs: enabled on a live object.</summary>
    public bool IsActiveAndEnabled => EnabledState;

    /// <summary>
    /// The context this component runs in: its object's (read straight from the object, which is cheaper than the
    /// running context of the flow of control), else the running one.
    /// </summary>
    protected EngineContext Context => Entity?.Context ?? EngineContext.Current;

    /// <summary>Called once, when the object first runs.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called each time the component starts running (the object is shown or the component switched on).</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Called once before the first update.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Called every frame while running.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Called every frame after every update of the frame.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Called once per fixed physics step, before the step.</summary>
    protected internal virtual void OnFixedUpdate()
    {
    }

    /// <summary>Called each time the component stops running (the object is hidden, the component switched off).</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Called on a fresh copy after <see cref="Entity.Instantiate(Entity, Entity?)"/>, to deep-copy private data.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    /// <summary>The first component of that type on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => Entity.GetComponent<T>();

    /// <summary>Starts a waiting routine that belongs to this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator body) => EngineContext.Current.Routines.Start(this, body);

    /// <summary>
    /// Starts a routine as <see cref="StartRoutine(IEnumerator)"/> does, in the handle of one of this component's
    /// routines that has ended (a new handle while that one is still running or listed): for a routine started again
    /// on every spawn of a pooled object, which then makes nothing new. Only for a handle nothing else holds.
    /// </summary>
    public Routine RestartRoutine(Routine? ended, IEnumerator body) => EngineContext.Current.Routines.Start(this, body, ended);

    /// <summary>Stops one routine of this component.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Entity.Context?.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of game time.</summary>
    public TimedCall CallAfter(float seconds, Action action) => EngineContext.Current.Calls.Schedule(this, action, seconds, -1f);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/>, without a handle: the call comes from a pool, so one made on every showing makes nothing new (cancel it with <see cref="CancelCalls(Action)"/>).</summary>
    public void CallAfterPooled(float seconds, Action action) => EngineContext.Current.Calls.SchedulePooled(this, action, seconds);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds and then every <paramref name="period"/> seconds.</summary>
    public TimedCall CallRepeating(float delay, float period, Action action) =>
        EngineContext.Current.Calls.Schedule(this, action, delay, Math.Max(period, 1e-4f));

    /// <summary>Cancels every timed call of this component.</summary>
    public void CancelCalls() => Entity.Context?.Calls.CancelAll(this);

    /// <summary>Cancels every timed call of this component that runs <paramref name="action"/>.</summary>
    public void CancelCalls(Action action) => Entity.Context?.Calls.CancelAll(this, action);

    /// <summary>True when a timed call of this component is still pending.</summary>
    public bool HasPendingCalls() => Entity.Context?.Calls.HasPending(this) ?? false;

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name} on {Entity?.Name}";
}
