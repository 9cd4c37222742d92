/*
 * Copying runs in three phases on one instance, called in this order. CloneTree builds bare copies
 * and records each original with its copy in the map, CopyData fills the fields through that map,
 * and NotifyCloned then runs the OnCloned hooks. Fields wait until the whole tree is mapped
 * because a component may refer to an object that is copied after it. Instantiate places the copy
 * in its scene between the last two phases, while CloneDetached runs them back to back.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Snipsnap.Engine.Scenes;

/// <summary>
/// Copies an object tree. A component copy is a fresh instance (so its run-time state starts as its initialisers set
/// it) with its data fields copied: public fields and fields marked <see cref="TemplateFieldAttribute"/>. References to
/// objects or components inside the copied tree, directly or in arrays and lists, are pointed at the copies; arrays
/// and lists get containers of their own; other reference data is shared.
/// </summary>
internal sealed class CloneMap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> DataFields = new();
    /// <summary>
    /// Keyed by identity, so two distinct originals that compare equal still get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Copy, Component Original)> _components = [];

    public Entity CloneTree(Entity original)
    {
        Entity copy = original.CloneShallow();
        _map[original] = copy;
        foreach (Component c in original.Components)
        {
            // A skipped component never enters the map, so references to it keep pointing at the
            // original.
            if (c.IsDestroyed)
            {
                continue;
            }

            Component cc = (Component)Activator.CreateInstance(c.GetType())!;
            // Adopting only sets the owner and appends to the list; unlike AttachComponent it runs
            // no lifecycle step on a component whose fields are still unfilled.
            copy.AdoptClonedComponent(cc);
            _map[c] = cc;
            _components.Add((cc, c));
        }

        foreach (Entity child in original.Children)
        {
            if (!child.IsDestroying)
            {
                copy.AdoptClonedChild(CloneTree(child));
            }
        }

        return copy;
    }

    public void CopyData()
    {
        foreach ((Component copy, Component original) in _components)
        {
            // Copied through the property because FieldsOf stops short of Component's own fields.
            copy.Enabled = original.Enabled;
            foreach (FieldInfo f in FieldsOf(copy.GetType()))
            {
                object? value = f.GetValue(original);
                f.SetValue(copy, value == null ? null : Remap(value, f.FieldType));
            }
        }
    }

    public void NotifyCloned()
    {
        foreach ((Component copy, Component original) in _components)
        {
            copy.OnCloned(original);
        }
    }

    private object? Remap(object value, Type fieldType)
    {
        if (value is Entity or Component)
        {
            return _map.TryGetValue(value, out object? m) ? m : value;
        }

        if (value is Array arr && fieldType.IsArray)
        {
            // The clone is shallow, so elements from outside the tree are already right and only
            // mapped ones are replaced.
            Array copy = (Array)arr.Clone();
            if (IsRefType(fieldType.GetElementType()!))
            {
                for (int i = 0; i < copy.Length; i++)
                {
                    object? v = copy.GetValue(i);
                    if (v != null && _map.TryGetValue(v, out object? m))
                    {
                        copy.SetValue(m, i);
                    }
                }
            }

            return copy;
        }

        // Tests the declared type: a List held in a field declared as an interface is shared, not
        // copied.
        if (value is IList list && fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() == typeof(List<>))
        {
            IList copy = (IList)Activator.CreateInstance(fieldType)!;
            foreach (object? v in list)
            {
                copy.Add(v != null && _map.TryGetValue(v, out object? m) ? m : v);
            }

            return copy;
        }

        return value;
    }

    private static bool IsRefType(Type t) => typeof(Entity).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    private static FieldInfo[] FieldsOf(Type type) => DataFields.GetOrAdd(type, static t =>
    {
        List<FieldInfo> result = [];
        // Walks up level by level because reflection on a derived type omits private fields of its
        // bases.
        for (Type? k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool data = (f.IsPublic || f.IsDefined(typeof(TemplateFieldAttribute))) && !f.IsInitOnly;
                if (data)
                {
                    result.Add(f);
                }
            }
        }

        return [.. result];
    });
}
