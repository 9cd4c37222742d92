using System.Collections.Concurrent;
using System.Reflection;

namespace Snipsnap.Engine.Scenes;

/// <summary>
/// The per-frame call lists. Only types that override a callback are listed for it. Removal leaves a hole that is
/// closed at the end of the frame, so a component removed during an update is skipped and the order stays stable.
/// </summary>
internal sealed class ComponentLoop
{
    private static readonly ConcurrentDictionary<Type, int> OverrideMasks = new();
    private const int UpdateBit = 1;
    private const int LateBit = 2;
    private const int FixedBit = 4;

    private readonly List<Component?> _update = [];
    private readonly List<Component?> _late = [];
    private readonly List<Component?> _fixed = [];
    private readonly List<Component> _pendingStart = [];
    private bool _holes;

    public int UpdateCount => _update.Count;

    public void Register(Component c)
    {
        int mask = MaskOf(c.GetType());
        if ((mask & UpdateBit) != 0 && c.UpdateSlot < 0)
        {
            c.UpdateSlot = _update.Count;
            _update.Add(c);
        }

        if ((mask & LateBit) != 0 && c.LateSlot < 0)
        {
            c.LateSlot = _late.Count;
            _late.Add(c);
        }

        if ((mask & FixedBit) != 0 && c.FixedSlot < 0)
        {
            c.FixedSlot = _fixed.Count;
            _fixed.Add(c);
        }

        if (!c.Started && c.StartQueued == 0)
        {
            c.StartQueued = 1;
            _pendingStart.Add(c);
        }
    }

    public void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0)
        {
            _update[c.UpdateSlot] = null;
            c.UpdateSlot = -1;
            _holes = true;
        }

        if (c.LateSlot >= 0)
        {
            _late[c.LateSlot] = null;
            c.LateSlot = -1;
            _holes = true;
        }

        if (c.FixedSlot >= 0)
        {
            _fixed[c.FixedSlot] = null;
            c.FixedSlot = -1;
            _holes = true;
        }
    }

    /// <summary>Starts every component that was enabled since the last start pass (and those they enable in turn).</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            Component c = _pendingStart[i];
            c.StartQueued = 0;
            if (c.EnabledState && !c.Started && !c.IsDestroyed)
            {
                c.Started = true;
                c.OnStart();
            }
        }

        _pendingStart.Clear();
    }

    public void RunFixedUpdates()
    {
        int n = _fixed.Count;
        for (int i = 0; i < n; i++)
        {
            Component? c = _fixed[i];
            if (c != null && c.Started)
            {
                c.OnFixedUpdate();
            }
        }
    }

    public void RunUpdates()
    {
        int n = _update.Count;
        for (int i = 0; i < n; i++)
        {
            Component? c = _update[i];
            if (c != null && c.Started)
            {
                c.OnUpdate();
            }
        }
    }

    public void RunLateUpdates()
    {
        int n = _late.Count;
        for (int i = 0; i < n; i++)
        {
            Component? c = _late[i];
            if (c != null && c.Started)
            {
                c.OnLateUpdate();
            }
        }
    }

    /// <summary>Closes the holes left by removals, keeping order.</summary>
    public void Compact()
    {
        if (!_holes)
        {
            return;
        }

        Compact(_update, static (c, i) => c.UpdateSlot = i);
        Compact(_late, static (c, i) => c.LateSlot = i);
        Compact(_fixed, static (c, i) => c.FixedSlot = i);
        _holes = false;
    }

    private static void Compact(List<Component?> list, Action<Component, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            Component? c = list[r];
            if (c != null)
            {
                list[w] = c;
                setSlot(c, w);
                w++;
            }
        }

        list.RemoveRange(w, list.Count - w);
    }

    private static int MaskOf(Type t) => OverrideMasks.GetOrAdd(t, static type =>
    {
        int mask = 0;
        if (Overrides(type, nameof(Component.OnUpdate)))
        {
            mask |= UpdateBit;
        }

        if (Overrides(type, nameof(Component.OnLateUpdate)))
        {
            mask |= LateBit;
        }

        if (Overrides(type, nameof(Component.OnFixedUpdate)))
        {
            mask |= FixedBit;
        }

        return mask;
    });

    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
