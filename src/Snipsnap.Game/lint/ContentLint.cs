namespace Snipsnap.Game.Lint;

/// <summary>
/// Checks every template of a content folder: it parses, its references and inlined templates resolve, its
/// components' own checks pass, its bands can be reached by the blade; every localisation key the content and the
/// screens use is in every table; every level list entry exists. `snipsnap lint` prints the result.
/// </summary>
public static class ContentLint
{
    /// <summary>The passes, in the order they run.</summary>
    public static IReadOnlyList<ILintPass> Passes { get; } =
    [
        new TemplatesPass(),
        new LevelListsPass(),
        new LiveChecksPass(),
        new BandReachPass(),
        new PickupInViewPass(),
        new ShootingReachPass(),
        new LocalisationPass(),
        new PullPinPass(),
    ];

    /// <summary>Every problem of the content folder, in pass order.</summary>
    public static List<LintProblem> Run(string contentRoot)
    {
        List<LintProblem> problems = [];
        using LintGame game = new(contentRoot);
        if (!game.Booted)
        {
            problems.Add(new LintProblem("(game)", string.Empty, $"the play scene did not stand within {LintGame.BootFrames} frames; the level list, reach and screen checks did not run"));
        }

        foreach (ILintPass pass in Passes)
        {
            pass.Run(game, problems);
        }

        return problems;
    }
}
