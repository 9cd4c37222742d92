using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Pooling;

/// <summary>
/// Spawns copies of templates, reusing a copy that was taken back (inactive) before making a new one. Copies live in
/// the running scene; those destroyed with it are forgotten, and a template with no copy left is let go with them:
/// a template read again after the asset unload is a new object, and holding every old one would grow the pool with
/// every level.
/// </summary>
public sealed class ObjectPool
{
    private readonly Dictionary<Entity, List<Entity>> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Entity, Entity> _templateOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies made since start (reuses not counted), for tests and benchmarks.</summary>
    public int Created { get; private set; }

    /// <summary>Spawns since start, reuses and new copies alike: a benchmark tells the frames that spawn (a cut's sparks) by it.</summary>
    public int Spawned { get; private set; }

    /// <summary>Templates the pool holds copies of now.</summary>
    public int TemplateCount
    {
        get
        {
            Forget();
            return _copies.Count;
        }
    }

    /// <summary>Spawns a copy at a world position and rotation, under an optional parent.</summary>
    public Entity Spawn(Entity template, Vector3 position, Quaternion rotation, Entity? parent = null)
    {
        if (!_copies.TryGetValue(template, out List<Entity>? list))
        {
            // A new template: first let go of those whose copies are all gone.
            Forget();
            list = [];
            _copies[template] = list;
        }

        Spawned++;
        list.RemoveAll(static e => e.IsDestroying);
        foreach (Entity e in list)
        {
            if (!e.ActiveSelf)
            {
                e.SetParent(parent);
                e.Position = position;
                e.Rotation = rotation;
                e.LocalScale = template.LocalScale;
                e.SetActive(true);
                return e;
            }
        }

        Entity copy = Entity.Instantiate(template, position, rotation, parent);
        copy.SetActive(true);
        Created++;
        list.Add(copy);
        _templateOf[copy] = template;
        return copy;
    }

    /// <summary>
    /// Makes copies, hidden, until <paramref name="count"/> of that template wait for reuse: done while a level loads,
    /// its first spawns take these instead of making copies mid-play. A hidden copy has never run, so it draws no
    /// random number and starts nothing until it is spawned, as a fresh copy would.
    /// </summary>
    public void Prewarm(Entity template, int count)
    {
        if (!_copies.TryGetValue(template, out List<Entity>? list))
        {
            Forget();
            list = [];
            _copies[template] = list;
        }

        list.RemoveAll(static e => e.IsDestroying);
        int waiting = 0;
        foreach (Entity e in list)
        {
            waiting += e.ActiveSelf ? 0 : 1;
        }

        for (; waiting < count; waiting++)
        {
            Entity copy = Entity.InstantiateHidden(template);
            Created++;
            list.Add(copy);
            _templateOf[copy] = template;
        }
    }

    /// <summary>Spawns a copy at the template's own pose.</summary>
    public Entity Spawn(Entity template, Entity? parent = null) => Spawn(template, template.LocalPosition, template.LocalRotation, parent);

    /// <summary>True when the object came from this pool.</summary>
    public bool IsSpawned(Entity e) => _templateOf.ContainsKey(e);

    /// <summary>Takes one copy back: it is hidden and waits for reuse.</summary>
    public void Despawn(Entity e)
    {
        if (_templateOf.ContainsKey(e) && !e.IsDestroying)
        {
            e.SetActive(false);
        }
    }

    /// <summary>Takes every copy back.</summary>
    public void DespawnAll()
    {
        foreach (List<Entity> list in _copies.Values)
        {
            list.RemoveAll(static e => e.IsDestroying);
            foreach (Entity e in list)
            {
                e.SetActive(false);
            }
        }

        Forget();
    }

    /// <summary>Copies alive now (spawned or waiting).</summary>
    public int CountAlive()
    {
        Forget();
        return _copies.Values.Sum(static l => l.Count);
    }

    private void Forget()
    {
        foreach (Entity dead in _templateOf.Keys.Where(static e => e.IsDestroying).ToList())
        {
            _templateOf.Remove(dead);
        }

        List<Entity>? empty = null;
        foreach ((Entity template, List<Entity> list) in _copies)
        {
            list.RemoveAll(static e => e.IsDestroying);
            if (list.Count == 0)
            {
                (empty ??= []).Add(template);
            }
        }

        foreach (Entity template in empty ?? [])
        {
            _copies.Remove(template);
        }
    }
}
