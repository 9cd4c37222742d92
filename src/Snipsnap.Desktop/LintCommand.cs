using Snipsnap.Game.Lint;

namespace Snipsnap.Desktop;

/// <summary>`snipsnap lint`: checks the content folder and prints one line per problem.</summary>
public static class LintCommand
{
    /// <summary>Lints a content folder; 0 when clean, 1 on any problem, 2 when the folder is missing.</summary>
    public static int Run(string contentRoot, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (!Directory.Exists(contentRoot))
        {
            output.WriteLine($"lint: content folder {contentRoot} not found");
            return 2;
        }

        List<LintProblem> problems = ContentLint.Run(contentRoot);
        foreach (LintProblem p in problems)
        {
            output.WriteLine(p);
        }

        int templates = Directory.GetFiles(contentRoot, "*.json", SearchOption.AllDirectories).Length;
        output.WriteLine(problems.Count == 0
            ? $"lint: {templates} files of {contentRoot} checked, no problem"
            : $"lint: {problems.Count} problem{(problems.Count == 1 ? string.Empty : "s")} in {contentRoot}");
        return problems.Count == 0 ? 0 : 1;
    }
}
