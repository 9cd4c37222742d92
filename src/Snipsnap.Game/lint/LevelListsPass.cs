/*
 * Turns the level manager's own list check into lint problems and adds one when there are no
 * normal levels, running whenever a manager exists, even if the boot fell short.
 */
using Snipsnap.Game.Core;
namespace Snipsnap.Game.Lint;

/// <summary>Every entry of the level lists the loading scene built exists (the level manager's own check).</summary>
public sealed class LevelListsPass : ILintPass
{
    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        if (LevelManager.instance is not { } levels)
        {
            return;
        }

        List<string> found = [];
        levels.CheckTemplate(found);
        // Splits at the first colon, so each text needs one: "A: b" gives field "A" and message
        // "b".
        problems.AddRange(found.Select(static p => new LintProblem("(level lists)", p[..p.IndexOf(':', StringComparison.Ordinal)], p[(p.IndexOf(':', StringComparison.Ordinal) + 2)..])));
        if (levels.NormalLevels.Length == 0)
        {
            problems.Add(new LintProblem("Levels/", nameof(levels.NormalLevels), "no normal level: the game has nothing to play"));
        }
    }
}
