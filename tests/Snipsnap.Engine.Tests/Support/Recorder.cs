/*
 * Lets tests check the order of lifecycle callbacks across entities. All instances append to one
 * static list, which nothing here clears, so entries from earlier use remain until a test removes
 * them.
 */
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Tests.Support;

/// <summary>Writes every lifecycle callback it gets into a shared list, as "name:Callback".</summary>
public sealed class Recorder : Component
{
    public static List<string> Log { get; } = [];

    public Action<Recorder>? onUpdate;

    public Action<Recorder>? onStart;

    protected internal override void OnCreate() => Log.Add($"{Name}:Create");

    protected internal override void OnEnabled() => Log.Add($"{Name}:Enable");

    protected internal override void OnStart()
    {
        // The entry is added before the hook runs, so whatever the hook triggers is logged after
        // it.
        Log.Add($"{Name}:Start");
        onStart?.Invoke(this);
    }

    protected internal override void OnUpdate()
    {
        Log.Add($"{Name}:Update");
        onUpdate?.Invoke(this);
    }

    protected internal override void OnLateUpdate() => Log.Add($"{Name}:Late");

    protected internal override void OnDisabled() => Log.Add($"{Name}:Disable");

    protected internal override void OnDestroyed() => Log.Add($"{Name}:Destroy");
}
