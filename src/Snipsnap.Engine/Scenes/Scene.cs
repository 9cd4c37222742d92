namespace Snipsnap.Engine.Scenes;

/// <summary>A named set of root objects. A scene is live while it runs; objects of a scene being built wait dormant.</summary>
public sealed class Scene
{
    private readonly List<Entity> _roots = [];

    internal Scene(string name, EngineContext context)
    {
        Name = name;
        Context = context;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>True while the scene runs.</summary>
    public bool IsLive { get; internal set; }

    internal EngineContext Context { get; }

    /// <summary>The root objects in creation order.</summary>
    public ListView<Entity> Roots => new(_roots);

    internal void AddRoot(Entity e) => _roots.Add(e);

    internal void RemoveRoot(Entity e) => _roots.Remove(e);

    internal int IndexOfRoot(Entity e) => _roots.IndexOf(e);

    /// <summary>Destroys every object of the scene now, roots in reverse creation order.</summary>
    internal void DestroyAll()
    {
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
            {
                Lifecycle.DestroyTree(_roots[i]);
            }
        }

        _roots.Clear();
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
