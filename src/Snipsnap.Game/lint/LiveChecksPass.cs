using Snipsnap.Engine.Content;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Lint;

/// <summary>
/// The same component checks the templates pass, run on the objects the scenes build in code (the blade holder, the
/// pickup, the level lists): what a template could get wrong, a builder can too.
/// </summary>
public sealed class LiveChecksPass : ILintPass
{
    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        if (!game.Booted)
        {
            return;
        }

        foreach (ITemplateCheck check in SceneQuery.FindAll<ITemplateCheck>(includeInactive: true))
        {
            // The level lists have a pass of their own.
            if (check is LevelManager)
            {
                continue;
            }

            Component c = (Component)check;
            List<string> found = [];
            check.CheckTemplate(found);
            problems.AddRange(found.Select(p => new LintProblem($"(scene {c.Entity.Scene?.Name})", $"{UiTargets.PathOf(c.Entity)} ({c.GetType().Name})", p)));
        }
    }
}
