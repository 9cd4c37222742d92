using System.Collections.Concurrent;
using System.Reflection;
using Snipsnap.Engine.Diagnostics;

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

    private readonly CallList _update = new();
    private readonly CallList _late = new();
    private readonly CallList _fixed = new();
    private readonly List<Component> _pendingStart = [];
    private bool _holes;

    public int UpdateCount => _update.Count;

    /// <summary>
    /// A component starts running. One that has started joins the call lists now; one that has not waits for the next
    /// start pass and joins them right after its start, so the lists hold only started components.
    /// </summary>
    public void Register(Component c)
    {
        if (c.Started)
        {
            Join(c);
        }
        else if (c.StartQueued == 0)
        {
            c.StartQueued = 1;
            _pendingStart.Add(c);
        }
    }

    private void Join(Component c)
    {
        int mask = MaskOf(c.GetType());
        if ((mask & UpdateBit) != 0 && c.UpdateSlot < 0)
        {
            c.UpdateSlot = _update.Add(c);
        }

        if ((mask & LateBit) != 0 && c.LateSlot < 0)
        {
            c.LateSlot = _late.Add(c);
        }

        if ((mask & FixedBit) != 0 && c.FixedSlot < 0)
        {
            c.FixedSlot = _fixed.Add(c);
        }
    }

    public void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0)
        {
            _update.Items[c.UpdateSlot] = null;
            c.UpdateSlot = -1;
            _holes = true;
        }

        if (c.LateSlot >= 0)
        {
            _late.Items[c.LateSlot] = null;
            c.LateSlot = -1;
            _holes = true;
        }

        if (c.FixedSlot >= 0)
        {
            _fixed.Items[c.FixedSlot] = null;
            c.FixedSlot = -1;
            _holes = true;
        }
    }

    /// <summary>Starts every component that was enabled since the last start pass (and those they enable in turn).</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        for (int i = 0; i < _pendingStart.Count; i++)
        {
            Component c = _pendingStart[i];
            c.StartQueued = 0;
            if (c.EnabledState && !c.Started && !c.IsDestroyed)
            {
                c.Started = true;
                c.OnStart();
                if (c.EnabledState && !c.IsDestroyed)
                {
                    Join(c);
                }
            }
        }

        _pendingStart.Clear();
    }

    public void RunFixedUpdates()
    {
        Component?[] items = _fixed.Items;
        int n = _fixed.Count;
        for (int i = 0; i < n; i++)
        {
            Component? c = items[i];
            if (c == null)
            {
                continue;
            }

            long before = AllocationSites.Begin();
            c.OnFixedUpdate();
            AllocationSites.End("fixed", c, before);
        }
    }

    public void RunUpdates()
    {
        Component?[] items = _update.Items;
        int n = _update.Count;
        for (int i = 0; i < n; i++)
        {
            Component? c = items[i];
            if (c == null)
            {
                continue;
            }

            long before = AllocationSites.Begin();
            c.OnUpdate();
            AllocationSites.End("update", c, before);
        }
    }

    public void RunLateUpdates()
    {
        Component?[] items = _late.Items;
        int n = _late.Count;
        for (int i = 0; i < n; i++)
        {
            Component? c = items[i];
            if (c == null)
            {
                continue;
            }

            long before = AllocationSites.Begin();
            c.OnLateUpdate();
            AllocationSites.End("late", c, before);
        }
    }

    /// <summary>Closes the holes left by removals, keeping order.</summary>
    public void Compact()
    {
        if (!_holes)
        {
            return;
        }

        _update.Compact(static (c, i) => c.UpdateSlot = i);
        _late.Compact(static (c, i) => c.LateSlot = i);
        _fixed.Compact(static (c, i) => c.FixedSlot = i);
        _holes = false;
    }

    /// <summary>A growable array of components with holes; plain array access keeps the per-frame loops tight.</summary>
    private sealed class CallList
    {
        public Component?[] Items { get; private set; } = new Component?[64];

        public int Count { get; private set; }

        public int Add(Component c)
        {
            if (Count == Items.Length)
            {
                Component?[] bigger = new Component?[Items.Length * 2];
                Array.Copy(Items, bigger, Count);
                Items = bigger;
            }

            Items[Count] = c;
            return Count++;
        }

        public void Compact(Action<Component, int> setSlot)
        {
            int w = 0;
            for (int r = 0; r < Count; r++)
            {
                Component? c = Items[r];
                if (c != null)
                {
                    Items[w] = c;
                    setSlot(c, w);
                    w++;
                }
            }

            Array.Clear(Items, w, Count - w);
            Count = w;
        }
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
