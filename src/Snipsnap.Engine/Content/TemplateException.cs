namespace Snipsnap.Engine.Content;

/// <summary>A template that is missing or malformed: names the resource path and where in it the fault is.</summary>
public sealed class TemplateException : Exception
{
    /// <summary>Creates the error.</summary>
    public TemplateException(string path, string where, string problem)
        : base(where.Length == 0 ? $"Template '{path}': {problem}" : $"Template '{path}': {where}: {problem}")
    {
        ResourcePath = path;
        Where = where;
    }

    /// <summary>Creates the error of a template whose components' own checks failed: every problem in one message.</summary>
    public TemplateException(string path, IReadOnlyList<string> problems)
        : this(path, "checks", string.Join("; ", problems ?? []))
    {
        Problems = problems ?? [];
    }

    /// <summary>Creates the error with an inner cause.</summary>
    public TemplateException(string path, string where, string problem, Exception inner)
        : base(where.Length == 0 ? $"Template '{path}': {problem}" : $"Template '{path}': {where}: {problem}", inner)
    {
        ResourcePath = path;
        Where = where;
    }

    /// <summary>The empty error (for serialisers).</summary>
    public TemplateException()
        : base("Template error")
    {
        ResourcePath = string.Empty;
        Where = string.Empty;
    }

    /// <summary>Wraps a message.</summary>
    public TemplateException(string message)
        : base(message)
    {
        ResourcePath = string.Empty;
        Where = string.Empty;
    }

    /// <summary>Wraps a message and a cause.</summary>
    public TemplateException(string message, Exception inner)
        : base(message, inner)
    {
        ResourcePath = string.Empty;
        Where = string.Empty;
    }

    /// <summary>The resource path of the template.</summary>
    public string ResourcePath { get; }

    /// <summary>The path of the faulty field inside the template, or empty.</summary>
    public string Where { get; }

    /// <summary>One line per problem the template's components reported (empty for other errors).</summary>
    public IReadOnlyList<string> Problems { get; } = [];
}
