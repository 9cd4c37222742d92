using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Lint;

/// <summary>
/// Every cut-the-rope level lands its load under the real physics: its ropes cut in the winning order, each at the
/// moment of the swing it asks for and an eighth of a second late (a hand is not exact), land the load in the
/// bucket. A losing order, where the level gives one for the autoplayer's mistakes, must miss.
/// </summary>
public sealed class RopePass : ILintPass
{
    /// <summary>How late after its moment a rope is cut, in frames: at once, and as late as a hand may be.</summary>
    public static readonly int[] Lateness = [0, 12];

    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        // The pull-the-pin pass before this one has taken the play-state machine away already; the level loader stays.
        if (LevelManager.instance == null)
        {
            return;
        }

        // The run's own level and its level end stay out of the way: outcomes are read from the bucket.
        LevelManager.instance?.loadedLevel?.SetActive(false);
        if (GameManager.Instance is { } gm)
        {
            Entity.DestroyNow(gm.Entity);
        }

        foreach (string path in BandReachPass.LevelFolders.SelectMany(static f => App.Resources.List(f)))
        {
            if (App.Resources.TryLoad(path, out _) is not { } template || template.GetComponentInChildren<CutTheRopeManager>(includeInactive: true) is not { } manager)
            {
                continue;
            }

            string file = TemplatesPass.FileOf(path);
            if (manager.cutOrder.Count == 0)
            {
                continue;
            }

            foreach (int late in Lateness)
            {
                RopeRun won = RopeRun.Play(game, template, static m => m.cutOrder, late);
                if (!won.Landed)
                {
                    problems.Add(new LintProblem(file, "cutOrder", $"the load cannot reach the bucket: cutting {Names(manager.cutOrder)}{(late > 0 ? $" {late} frames late" : "")}, {won.Describe}"));
                    break;
                }
            }

            if (manager.mistakeOrder.Count > 0)
            {
                RopeRun lost = RopeRun.Play(game, template, static m => m.mistakeOrder, 0, opposite: true);
                if (lost.Landed)
                {
                    problems.Add(new LintProblem(file, "mistakeOrder", $"cutting {Names(manager.mistakeOrder)} the wrong way still lands the load"));
                }
            }
        }
    }

    private static string Names(List<Entity> ropes) => string.Join(", then ", ropes.Select(static r => $"'{r.Name}'"));
}
