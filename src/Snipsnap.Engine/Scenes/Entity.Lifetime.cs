using System.Numerics;

namespace Snipsnap.Engine.Scenes;

/// <summary>Creating copies, destroying and finding scene objects.</summary>
public sealed partial class Entity
{
    /// <summary>Asks for this object and its subtree to be destroyed at the end of the frame.</summary>
    public static void Destroy(Entity? entity)
    {
        if (entity == null || entity.IsDestroying)
        {
            return;
        }

        if (entity.Scene == null || entity.Context == null)
        {
            // Templates have no lifecycle to run.
            entity.DetachForDestroy();
            entity.MarkDestroyed();
            return;
        }

        entity.MarkDestroying();
        entity.Context.QueueDestroy(entity);
    }

    /// <summary>Asks for one component to be destroyed at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed)
        {
            return;
        }

        if (component.Entity.Context == null)
        {
            component.IsDestroyed = true;
            component.Entity.RemoveComponentEntry(component);
            return;
        }

        component.Entity.Context.QueueDestroy(component);
    }

    /// <summary>Destroys this object's tree at once (scene teardown, pool clearing).</summary>
    public static void DestroyNow(Entity entity) => Lifecycle.DestroyTree(entity);

    /// <summary>Copies an object tree with its components; references inside the tree point into the copy.</summary>
    public static Entity Instantiate(Entity original, Entity? parent = null) =>
        Instantiate(original, parent, original.LocalPosition, original.LocalRotation, local: true);

    /// <summary>Copies an object tree and places the copy at a world position and rotation.</summary>
    public static Entity Instantiate(Entity original, Vector3 position, Quaternion rotation, Entity? parent = null) =>
        Instantiate(original, parent, position, rotation, local: false);

    /// <summary>A copy at the template's own pose, switched off: it runs nothing until it is shown.</summary>
    internal static Entity InstantiateHidden(Entity original) =>
        Instantiate(original, null, original.LocalPosition, original.LocalRotation, local: true, active: false);

    private static Entity Instantiate(Entity original, Entity? parent, Vector3 position, Quaternion rotation, bool local, bool active = true)
    {
        EngineContext context = parent?.Context ?? original.Context ?? EngineContext.Current;
        Scene target = parent?.Scene ?? context.Scenes.CreationTarget;
        CloneMap map = new();
        Entity copy = map.CloneTree(original);
        copy._activeSelf = active && original._activeSelf;
        map.CopyData();

        copy.Scene = null;
        copy.MoveToScene(target);
        if (parent != null)
        {
            copy._parent = parent;
            parent._children.Add(copy);
        }
        else
        {
            target.AddRoot(copy);
        }

        if (local)
        {
            copy.LocalPosition = position;
            copy.LocalRotation = rotation;
        }
        else
        {
            copy.Position = position;
            copy.Rotation = rotation;
        }

        copy.MarkTransformDirty();
        map.NotifyCloned();
        if (copy.IsLive)
        {
            Lifecycle.BecomeLive(copy);
        }

        return copy;
    }

    internal Entity CloneShallow()
    {
        Entity e = new(Name, null)
        {
            Tag = Tag,
            Layer = Layer,
            _activeSelf = _activeSelf,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
        };
        return e;
    }

    internal void AdoptClonedChild(Entity child)
    {
        child._parent = this;
        _children.Add(child);
    }

    internal void AdoptClonedComponent(Component c)
    {
        c.Entity = this;
        _components.Add(c);
    }

    /// <summary>The first live object with that name in the running or kept scenes, or null.</summary>
    public static Entity? Find(string name) => EngineContext.Current.FindFirst(e => e.Name == name);

    /// <summary>The first live object with that tag, or null.</summary>
    public static Entity? FindWithTag(string tag) => EngineContext.Current.FindFirst(e => e.Tag == tag);

    /// <summary>Every live object with that tag, in scene order.</summary>
    public static List<Entity> FindAllWithTag(string tag) => EngineContext.Current.FindAll(e => e.Tag == tag);

    /// <summary>Adds every live object with that tag, in scene order, to <paramref name="into"/>: the same as the list above, into a list kept for it.</summary>
    public static void FindAllWithTag(string tag, List<Entity> into) => EngineContext.Current.CollectTagged(tag, into);

    /// <summary>The first running component of that type in the loaded scenes, or null.</summary>
    public static T? FindComponent<T>()
        where T : class => EngineContext.Current.FindComponent<T>();

    internal void AdoptTemplateChild(Entity child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkTransformDirty();
    }

    /// <summary>Copies a tree as a template: no scene, no lifecycle.</summary>
    internal static Entity CloneDetached(Entity original)
    {
        CloneMap map = new();
        Entity copy = map.CloneTree(original);
        map.CopyData();
        map.NotifyCloned();
        return copy;
    }

    /// <summary>The component of exactly that type, or null.</summary>
    internal Component? GetComponentOfExactType(Type type) => _components.FirstOrDefault(c => c.GetType() == type && !c.IsDestroyed);
}
