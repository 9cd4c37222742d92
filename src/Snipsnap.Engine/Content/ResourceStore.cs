using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.Content;

/// <summary>
/// Loads templates and text by resource path ("Levels/L001") from the content folder. Templates are cached until
/// the asset-unload step; templates built in code can be registered under a path too.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Entity> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Entity>> _coded = new(StringComparer.Ordinal);
    private readonly List<string> _loading = [];

    internal ResourceStore(string contentRoot) => ContentRoot = contentRoot;

    /// <summary>The folder templates are read from.</summary>
    public string ContentRoot { get; set; }

    /// <summary>The component types that templates may name.</summary>
    public ComponentTypes Types { get; } = new();

    /// <summary>Counts template files read from disk (not cache hits), for load progress and tests.</summary>
    public int FilesRead { get; private set; }

    /// <summary>Registers a template built in code under a resource path; it is built on first load.</summary>
    public void RegisterCoded(string path, Func<Entity> build) => _coded[path] = build;

    /// <summary>How many templates may be inlined one inside another.</summary>
    public const int MaxInlineDepth = 16;

    /// <summary>Loads a template, or throws a <see cref="TemplateException"/> naming the path and the field.</summary>
    public Entity Load(string path)
    {
        if (_cache.TryGetValue(path, out Entity? cached))
        {
            return cached;
        }

        if (_loading.Contains(path))
        {
            throw new TemplateException(path, string.Empty, $"includes itself ({string.Join(" → ", _loading.SkipWhile(p => p != path))} → {path})");
        }

        if (_loading.Count >= MaxInlineDepth)
        {
            throw new TemplateException(path, string.Empty, $"templates are inlined more than {MaxInlineDepth} deep ({_loading[0]} → ... → {path})");
        }

        _loading.Add(path);
        try
        {
            Entity t;
            if (_coded.TryGetValue(path, out Func<Entity>? build))
            {
                t = build();
            }
            else
            {
                string file = FileFor(path, ".json");
                if (!File.Exists(file))
                {
                    throw new TemplateException(path, string.Empty, $"no template file {file}");
                }

                string json = ReadFile(path, file);
                FilesRead++;
                t = new TemplateReader(path, Types, Load).Read(json);
            }

            if (t.Name == "Entity")
            {
                t.Name = path[(path.LastIndexOf('/') + 1)..];
            }

            _cache[path] = t;
            return t;
        }
        finally
        {
            _loading.RemoveAt(_loading.Count - 1);
        }
    }

    /// <summary>The text of a template file; one that cannot be read, or is not UTF-8, is a template error.</summary>
    private static string ReadFile(string path, string file)
    {
        try
        {
            return TextFiles.ReadUtf8(file);
        }
        catch (InvalidDataException)
        {
            throw new TemplateException(path, string.Empty, $"{file} is not valid UTF-8 text");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new TemplateException(path, string.Empty, $"{file} cannot be read ({ex.Message})");
        }
    }

    /// <summary>Loads a template, or gives the error text and null.</summary>
    public Entity? TryLoad(string path, out string? error)
    {
        try
        {
            error = null;
            return Load(path);
        }
        catch (TemplateException ex)
        {
            error = ex.Message;
            return null;
        }
    }

    /// <summary>True when a template exists at that path (coded or a file).</summary>
    public bool Exists(string path) => _cache.ContainsKey(path) || _coded.ContainsKey(path) || (Safe(path) && File.Exists(FileFor(path, ".json")));

    /// <summary>The resource paths of every template file in a folder ("Levels"), sorted.</summary>
    public List<string> List(string folder)
    {
        string dir = FileFor(folder.TrimEnd('/'), string.Empty);
        List<string> result = [];
        if (Directory.Exists(dir))
        {
            foreach (string f in Directory.GetFiles(dir, "*.json"))
            {
                result.Add($"{folder.TrimEnd('/')}/{Path.GetFileNameWithoutExtension(f)}");
            }
        }

        foreach (string p in _coded.Keys)
        {
            if (p.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal) && !result.Contains(p))
            {
                result.Add(p);
            }
        }

        result.Sort(StringComparer.Ordinal);
        return result;
    }

    /// <summary>Reads a text file of the content folder by relative path, or null when absent.</summary>
    /// <exception cref="InvalidDataException">The file is not UTF-8.</exception>
    public string? ReadText(string relativePath)
    {
        string file = FileFor(relativePath, string.Empty);
        return File.Exists(file) ? TextFiles.ReadUtf8(file) : null;
    }

    /// <summary>The file of a content path (which need not exist).</summary>
    public string PathOf(string relativePath) => FileFor(relativePath, string.Empty);

    /// <summary>Drops cached templates (the asset-unload step); they are read again when next asked for.</summary>
    internal void DropUnused() => _cache.Clear();

    private string FileFor(string path, string extension)
    {
        if (!Safe(path))
        {
            throw new TemplateException(path, string.Empty, "a resource path is relative, with '/' between names and no '..'");
        }

        return Path.Combine(ContentRoot, path.Replace('/', Path.DirectorySeparatorChar) + extension);
    }

    private static bool Safe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Contains('\\', StringComparison.Ordinal)
        && !path.Split('/').Any(static s => s is ".." or "." || s.Length == 0);
}
