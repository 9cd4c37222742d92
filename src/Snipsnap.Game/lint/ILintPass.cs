namespace Snipsnap.Game.Lint;

/// <summary>One check of the content, run against the game booted on it.</summary>
public interface ILintPass
{
    /// <summary>Appends one problem per fault found.</summary>
    void Run(LintGame game, List<LintProblem> problems);
}
