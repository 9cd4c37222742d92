/*
 * Loads each template path the game lists and turns every TemplateException into lint problems, so
 * one bad template does not stop the rest. Other passes also name their files through FileOf.
 */
using Snipsnap.Engine.Content;

namespace Snipsnap.Game.Lint;

/// <summary>Every template parses, resolves its references and inlined templates, and passes its components' checks.</summary>
public sealed class TemplatesPass : ILintPass
{
    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        foreach (string path in game.TemplatePaths())
        {
            try
            {
                // The result is dropped because only a throw matters; any exception other than
                // TemplateException ends the pass.
                game.Context.Resources.Load(path);
            }
            catch (TemplateException ex)
            {
                string file = FileOf(path);
                if (ex.Problems.Count > 0)
                {
                    problems.AddRange(ex.Problems.Select(p => new LintProblem(file, ex.Where, p)));
                }
                else
                {
                    // Cuts through the first ": ", then the place if it leads, since Where is
                    // reported separately: "x: Root: bad" with Where "Root" leaves "bad".
                    string message = ex.Message[(ex.Message.IndexOf(": ", StringComparison.Ordinal) + 2)..];
                    if (ex.Where.Length > 0 && message.StartsWith(ex.Where + ": ", StringComparison.Ordinal))
                    {
                        message = message[(ex.Where.Length + 2)..];
                    }

                    problems.Add(new LintProblem(file, ex.Where, message));
                }
            }
        }
    }

    /// <summary>The file of a resource path, as the content folder names it.</summary>
    public static string FileOf(string resourcePath) => resourcePath + ".json";
}
