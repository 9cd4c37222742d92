namespace Snipsnap.Engine.Scenes;

/// <summary>
/// The lifecycle transitions of components. An object is live when it is active in its hierarchy and its scene runs;
/// a component runs while it is enabled on a live object. Creation is deferred until the object first becomes live.
/// </summary>
internal static class Lifecycle
{
    public static void ComponentAdded(Component c)
    {
        if (!c.Entity.IsLive)
        {
            return;
        }

        Create(c);
        if (c.Enabled && c.Entity.IsLive && !c.IsDestroyed)
        {
            Enable(c);
        }
    }

    public static void EnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.Created || !c.Entity.IsLive)
        {
            return;
        }

        if (c.Enabled && !c.EnabledState)
        {
            Enable(c);
        }
        else if (!c.Enabled && c.EnabledState)
        {
            Disable(c);
        }
    }

    /// <summary>Runs the callbacks for a subtree whose live state may have changed.</summary>
    public static void ActivationChanged(Entity root, bool wasLive)
    {
        bool nowLive = root.IsLive;
        if (wasLive == nowLive)
        {
            return;
        }

        if (nowLive)
        {
            BecomeLive(root);
        }
        else
        {
            BecomeDormant(root);
        }
    }

    /// <summary>Creates and enables every component of a subtree that has just started to run, parents first.</summary>
    public static void BecomeLive(Entity e)
    {
        if (!e.IsLive)
        {
            return;
        }

        using Snapshot<Component> snapshot = new(e.Components);
        foreach (Component c in snapshot.Items)
        {
            if (c.IsDestroyed || !e.IsLive)
            {
                continue;
            }

            Create(c);
            if (c.Enabled && !c.EnabledState && e.IsLive && !c.IsDestroyed)
            {
                Enable(c);
            }
        }

        using Snapshot<Entity> children = new(e.Children);
        foreach (Entity child in children.Items)
        {
            if (child.Parent == e)
            {
                BecomeLive(child);
            }
        }
    }

    /// <summary>Disables every running component of a subtree that has stopped running, and stops its routines.</summary>
    public static void BecomeDormant(Entity e)
    {
        using Snapshot<Component> snapshot = new(e.Components);
        foreach (Component c in snapshot.Items)
        {
            if (c.EnabledState)
            {
                Disable(c);
            }

            e.Context?.Routines.StopAll(c);
        }

        using Snapshot<Entity> children = new(e.Children);
        foreach (Entity child in children.Items)
        {
            if (child.ActiveSelf)
            {
                BecomeDormant(child);
            }
        }
    }

    private static void Create(Component c)
    {
        if (c.Created)
        {
            return;
        }

        c.Created = true;
        c.OnCreate();
    }

    private static void Enable(Component c)
    {
        c.EnabledState = true;
        ComponentLoop loop = c.Entity.Context!.Loop;
        loop.Register(c);
        c.OnEnabled();
    }

    private static void Disable(Component c)
    {
        c.EnabledState = false;
        c.Entity.Context?.Loop.Unregister(c);
        c.OnDisabled();
    }

    /// <summary>Tears down one component: disabled (if running), destroyed (if created), routines and calls dropped.</summary>
    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.EnabledState)
        {
            Disable(c);
        }

        c.Entity.Context?.Routines.StopAll(c);
        c.Entity.Context?.Calls.CancelAll(c);
        c.IsDestroyed = true;
        if (c.Created)
        {
            c.OnDestroyed();
        }
    }

    /// <summary>Destroys a whole subtree now: every running component is disabled first, then all are destroyed, parents first.</summary>
    public static void DestroyTree(Entity root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        root.MarkDestroying();
        if (root.IsLive)
        {
            BecomeDormant(root);
        }

        DestroyComponents(root);
        root.DetachForDestroy();
        root.MarkDestroyed();
    }

    private static void DestroyComponents(Entity e)
    {
        using Snapshot<Component> snapshot = new(e.Components);
        foreach (Component c in snapshot.Items)
        {
            DestroyComponent(c);
        }

        using Snapshot<Entity> children = new(e.Children);
        foreach (Entity child in children.Items)
        {
            DestroyComponents(child);
        }
    }
}
