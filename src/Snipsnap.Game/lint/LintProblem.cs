namespace Snipsnap.Game.Lint;

/// <summary>One fault of the content: the file (relative to the content folder), the field in it, what is wrong.</summary>
public sealed record LintProblem(string File, string Field, string Message)
{
    /// <inheritdoc/>
    public override string ToString() => Field.Length == 0 ? $"{File}: {Message}" : $"{File}: {Field}: {Message}";
}
