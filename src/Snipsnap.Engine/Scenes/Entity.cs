namespace Snipsnap.Engine.Scenes;

/// <summary>
/// A scene object: a named node with a tag, an active flag, a parent, ordered children, a transform and components.
/// An entity belongs to a scene; one without a scene is a template (an asset) and never runs.
/// </summary>
public sealed partial class Entity
{
    private readonly List<Entity> _children = [];
    private bool _activeSelf = true;
    private Entity? _parent;

    /// <summary>Creates an entity as a root of the scene being built or run now (the current context's target scene).</summary>
    public Entity(string name = "Entity")
        : this(name, EngineContext.CurrentOrNull?.Scenes.CreationTarget)
    {
    }

    /// <summary>Creates an entity in a given scene; a null scene makes a template.</summary>
    public Entity(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        scene?.AddRoot(this);
        Context = scene?.Context;
    }

    /// <summary>Makes a template entity: outside every scene, never updated, copied by <see cref="Instantiate(Entity, Entity?)"/>.</summary>
    public static Entity CreateTemplate(string name) => new(name, null);

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics or render layer number (0..31).</summary>
    public int Layer { get; set; }

    /// <summary>The scene the object lives in; null for a template.</summary>
    public Scene? Scene { get; private set; }

    internal EngineContext? Context { get; private set; }

    /// <summary>True once the object has been destroyed (at the end of the frame it was asked for).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when Destroy was asked for and the end of the frame has not come yet, or it is destroyed.</summary>
    public bool IsDestroying { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (_parent?.ActiveInHierarchy ?? true);

    /// <summary>True when the object runs: active in hierarchy, in a live scene, not destroyed.</summary>
    public bool IsLive => !IsDestroyed && ActiveInHierarchy && Scene is { IsLive: true };

    /// <summary>The parent, or null for a root.</summary>
    public Entity? Parent => _parent;

    /// <summary>The root of this object's tree.</summary>
    public Entity Root
    {
        get
        {
            Entity e = this;
            while (e._parent != null)
            {
                e = e._parent;
            }

            return e;
        }
    }

    /// <summary>Children in sibling order.</summary>
    public ListView<Entity> Children => new(_children);

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at a sibling index.</summary>
    public Entity GetChild(int index) => _children[index];

    /// <summary>The first direct child of that name, or null.</summary>
    public Entity? FindChild(string name)
    {
        foreach (Entity c in _children)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>A descendant by a slash-separated path of names ("Panel/Button/Label"), or null.</summary>
    public Entity? FindPath(string path)
    {
        // Walked in place, without splitting: animators look their tracks up every frame.
        Entity? e = this;
        ReadOnlySpan<char> rest = path;
        while (true)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
            e = e.FindChild(part);
            if (e == null || slash < 0)
            {
                return e;
            }

            rest = rest[(slash + 1)..];
        }
    }

    private Entity? FindChild(ReadOnlySpan<char> name)
    {
        foreach (Entity c in _children)
        {
            if (name.SequenceEqual(c.Name))
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The first descendant (depth first, this object included) with that name, active or not.</summary>
    public Entity? FindDescendant(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (Entity c in _children)
        {
            Entity? f = c.FindDescendant(name);
            if (f != null)
            {
                return f;
            }
        }

        return null;
    }

    /// <summary>The index of this object among its parent's children (or among the scene roots).</summary>
    public int SiblingIndex
    {
        get => _parent != null ? _parent._children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;
        set
        {
            if (_parent == null)
            {
                return;
            }

            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
        }
    }

    /// <summary>Moves this object to the end of its parent's children.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this object to the front of its parent's children.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Sets the parent; with <paramref name="keepWorld"/> the world pose stays where it is.</summary>
    public void SetParent(Entity? parent, bool keepWorld = false)
    {
        if (parent == _parent)
        {
            return;
        }

        for (Entity? p = parent; p != null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
            }
        }

        System.Numerics.Vector3 worldPos = Position;
        System.Numerics.Quaternion worldRot = Rotation;
        System.Numerics.Vector3 worldScale = LossyScale;
        bool wasLive = IsLive;

        if (_parent != null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            if (parent.Scene != Scene)
            {
                MoveToScene(parent.Scene);
            }
        }
        else
        {
            Scene?.AddRoot(this);
        }

        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            System.Numerics.Vector3 ps = parent?.LossyScale ?? System.Numerics.Vector3.One;
            LocalScale = new System.Numerics.Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        MarkTransformDirty();
        Lifecycle.ActivationChanged(this, wasLive);
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>Turns the object on or off; children follow through the effective flag.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        bool wasLive = IsLive;
        _activeSelf = active;
        Lifecycle.ActivationChanged(this, wasLive);
    }

    /// <summary>Keeps this object (it must be a root) alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        Entity root = Root;
        if (root.Scene == null || root.Context == null)
        {
            return;
        }

        Scene kept = root.Context.Scenes.KeptScene;
        if (root.Scene != kept)
        {
            root.Scene.RemoveRoot(root);
            root.MoveToScene(kept);
            kept.AddRoot(root);
        }
    }

    private void MoveToScene(Scene? scene)
    {
        Scene = scene;
        Context = scene?.Context ?? Context;
        foreach (Entity c in _children)
        {
            c.MoveToScene(scene);
        }
    }

    internal void MarkDestroying()
    {
        IsDestroying = true;
        foreach (Entity c in _children)
        {
            c.MarkDestroying();
        }
    }

    internal void DetachForDestroy()
    {
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroying = true;
        foreach (Entity c in _children)
        {
            c.MarkDestroyed();
        }
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Tag})";
}
