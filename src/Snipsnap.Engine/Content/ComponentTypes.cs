using System.Reflection;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Content;

/// <summary>
/// The component types a template may name, by their short type name. Only concrete component types of the
/// assemblies registered here can be created from data.
/// </summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> _byName = new(StringComparer.Ordinal);

    /// <summary>Registers every public concrete component type of an assembly.</summary>
    public void RegisterAssembly(Assembly assembly)
    {
        foreach (Type t in assembly.GetExportedTypes())
        {
            if (!t.IsAbstract && typeof(Component).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            {
                Register(t);
            }
        }
    }

    /// <summary>Registers one type under its short name.</summary>
    public void Register(Type type)
    {
        if (_byName.TryGetValue(type.Name, out Type? existing) && existing != type)
        {
            throw new InvalidOperationException($"Two component types are named '{type.Name}': {existing.FullName} and {type.FullName}.");
        }

        _byName[type.Name] = type;
    }

    /// <summary>Looks a type up by name.</summary>
    public bool TryGet(string name, out Type type) => _byName.TryGetValue(name, out type!);

    /// <summary>Every registered name.</summary>
    public IEnumerable<string> Names => _byName.Keys;
}
