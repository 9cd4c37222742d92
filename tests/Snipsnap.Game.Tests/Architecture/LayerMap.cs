namespace Snipsnap.Game.Tests.Architecture;

/// <summary>
/// Which folder of the game a type comes from. Today the folders have no namespaces of their own, so the map is
/// made from the source file names (one type per file, named after it; partial files "Type.Part.cs"). Once the
/// folders are namespaces, <see cref="ByNamespace"/> answers the same question from the type itself.
/// </summary>
public sealed class LayerMap
{
    private readonly Dictionary<string, string> _layers;

    private LayerMap(Dictionary<string, string> layers) => _layers = layers;

    /// <summary>Types of the game whose file name gave no layer (a file with a second type, a misnamed file).</summary>
    public HashSet<string> Unmapped { get; } = new(StringComparer.Ordinal);

    /// <summary>The layer of every type by the top folder of its source file under <paramref name="sourceRoot"/>.</summary>
    public static LayerMap BySourceFolder(string sourceRoot)
    {
        Dictionary<string, string> layers = new(StringComparer.Ordinal);
        foreach (string file in Directory.GetFiles(sourceRoot, "*.cs", SearchOption.AllDirectories))
        {
            string[] parts = Path.GetRelativePath(sourceRoot, file).Split(Path.DirectorySeparatorChar);
            if (parts.Length < 2 || parts[0] is "obj" or "bin")
            {
                continue;
            }

            string type = Path.GetFileName(file).Split('.')[0];
            if (layers.TryGetValue(type, out string? had) && had != parts[0])
            {
                throw new InvalidOperationException($"{type} has files in both {had}/ and {parts[0]}/");
            }

            layers[type] = parts[0];
        }

        return new LayerMap(layers);
    }

    /// <summary>
    /// The layer a namespace "Snipsnap.Game.Ui" names ("ui"); null for the namespaces outside the folders' scheme.
    /// Switch the architecture test to this once the folders are namespaces.
    /// </summary>
    public static string? ByNamespace(string? ns) =>
        ns != null && ns.StartsWith("Snipsnap.Game.", StringComparison.Ordinal)
            ? ns["Snipsnap.Game.".Length..].Split('.')[0].ToLowerInvariant()
            : null;

    /// <summary>A copy in which <paramref name="typeName"/> belongs to <paramref name="layer"/> (plants for the test of the test).</summary>
    public LayerMap With(string typeName, string layer) => new(new Dictionary<string, string>(_layers, StringComparer.Ordinal) { [typeName] = layer });

    /// <summary>The layer of a top-level type by its simple name (generic arity dropped), or null.</summary>
    public string? LayerOf(string typeName)
    {
        int tick = typeName.IndexOf('`', StringComparison.Ordinal);
        return _layers.GetValueOrDefault(tick < 0 ? typeName : typeName[..tick]);
    }
}
