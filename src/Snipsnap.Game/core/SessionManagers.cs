using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>
/// The managers of one run by type: the game's managers (newest wins), the sound tables (first stays), the bridge
/// managers and plain singletons, and which bridge managers were destroyed (none of that class again this run).
/// </summary>
public sealed class SessionManagers
{
    private readonly Dictionary<Type, object> _registered = [];
    private readonly HashSet<Type> _retired = [];

    /// <summary>The registered manager of a type, or null.</summary>
    public T? Get<T>()
        where T : class => _registered.TryGetValue(typeof(T), out object? m) ? (T)m : null;

    /// <summary>Every registered manager that is a <typeparamref name="T"/> (a listener of the level flow), in the store's order (the same in every replay).</summary>
    public List<T> All<T>()
        where T : class
    {
        List<T> found = [];
        foreach (object m in _registered.Values)
        {
            if (m is T t && !found.Contains(t))
            {
                found.Add(t);
            }
        }

        return found;
    }

    /// <summary>Adds every registered manager that is a <typeparamref name="T"/> to <paramref name="into"/>, once each, in the order of <see cref="All{T}"/>.</summary>
    public void AddAll<T>(List<object> into)
        where T : class
    {
        foreach (object m in _registered.Values)
        {
            if (m is T && !into.Contains(m))
            {
                into.Add(m);
            }
        }
    }

    /// <summary>The first registered manager that is a <typeparamref name="T"/> in the order of <see cref="All{T}"/>, or null.</summary>
    public T? First<T>()
        where T : class
    {
        foreach (object m in _registered.Values)
        {
            if (m is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Registers a manager of a type; null forgets it.</summary>
    public void Set<T>(T? manager)
        where T : class
    {
        if (manager == null)
        {
            _registered.Remove(typeof(T));
        }
        else
        {
            _registered[typeof(T)] = manager;
        }
    }

    /// <summary>Makes <paramref name="self"/> the registered manager, destroying the object of the one before it.</summary>
    public void Claim<T>(T self)
        where T : Component
    {
        T? before = Get<T>();
        if (before != null && before != self && !before.IsDestroyed)
        {
            Entity.Destroy(before.Entity);
        }

        Set(self);
    }

    /// <summary>Forgets the registration if <paramref name="self"/> still holds it.</summary>
    public void Release<T>(T self)
        where T : class
    {
        if (Get<T>() == self)
        {
            Set<T>(null);
        }
    }

    /// <summary>True once a manager of the type was destroyed: the type hands out none for the rest of the run.</summary>
    public bool IsRetired<T>() => _retired.Contains(typeof(T));

    /// <summary>Marks the type as destroyed for the rest of the run.</summary>
    public void Retire<T>() => _retired.Add(typeof(T));
}
