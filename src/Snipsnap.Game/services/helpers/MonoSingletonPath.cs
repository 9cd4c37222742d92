namespace Vantu.Extend;

/// <summary>Marks where in the hierarchy a manager would like to live; the singleton bases do not read it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MonoSingletonPath : Attribute
{
    /// <summary>Marks a manager class with a hierarchy path.</summary>
    public MonoSingletonPath(string pathInHierarchy) => PathInHierarchy = pathInHierarchy;

    /// <summary>The path given.</summary>
    public string PathInHierarchy { get; }
}
