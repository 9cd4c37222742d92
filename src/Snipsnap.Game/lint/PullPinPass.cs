using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Lint;

/// <summary>
/// Every pull-the-pin level is won by its winning cut order under the real physics: each pin of the order taken
/// out in turn (as a cut does) once the balls have come to rest, every ball lands in the bucket and none touches a
/// bomb. A losing order, where the level gives one for the autoplayer's mistakes, must lose.
/// </summary>
public sealed class PullPinPass : ILintPass
{
    /// <summary>Frames to wait for the balls to come to rest after a cut before the next one.</summary>
    public const int SettleFrames = 540;

    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        if (!game.Booted)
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
            if (App.Resources.TryLoad(path, out _) is not { } template || template.GetComponentInChildren<PullPinManager>(includeInactive: true) == null)
            {
                continue;
            }

            string file = TemplatesPass.FileOf(path);
            PullPinRun won = PullPinRun.Play(game, template, static m => m.cutOrder);
            if (!won.Won)
            {
                problems.Add(new LintProblem(file, "cutOrder", "the winning cut order does not win: " + won.Describe()));
            }

            if (template.GetComponentInChildren<PullPinManager>(includeInactive: true)!.mistakeOrder.Count > 0)
            {
                PullPinRun lost = PullPinRun.Play(game, template, static m => m.mistakeOrder);
                if (!lost.Lost)
                {
                    problems.Add(new LintProblem(file, "mistakeOrder", "the losing cut order does not lose: " + lost.Describe()));
                }
            }
        }
    }
}
