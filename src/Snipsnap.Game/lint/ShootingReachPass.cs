using Snipsnap.Engine;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.MiniGames;

namespace Snipsnap.Game.Lint;

/// <summary>
/// Every shooting level can be won: each target is hit by the band's arc at some moment of the targets' movement
/// without a bomb on the same shot, the first mystery level (whose targets stand still until the first hit) has a
/// target on the arc as it stands, and each line the templates show has its English text in the table.
/// </summary>
public sealed class ShootingReachPass : ILintPass
{
    /// <summary>The frame time the shots are tried at.</summary>
    public const float Step = 1f / 90f;

    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        string[] list = LevelManager.instance?.MysteryLevels is { Length: > 0 } l ? l : [.. App.Resources.List("Mystery").Select(static p => p["Mystery/".Length..])];
        Dictionary<string, string> lines = new(StringComparer.Ordinal);
        foreach (string path in App.Resources.List("Mystery"))
        {
            if (App.Resources.TryLoad(path, out _)?.GetComponent<ShootingManager>() is not { } m)
            {
                continue;
            }

            string file = TemplatesPass.FileOf(path);
            bool first = list.Length > 0 && "Mystery/" + list[0] == path;
            foreach (string problem in Check(m, first))
            {
                problems.Add(new LintProblem(file, string.Empty, problem));
            }

            foreach (string line in new[] { m.miniGameText, m.miniGameSolutionText, m.miniGameWrongText })
            {
                lines.TryAdd(line, file);
            }
        }

        // The English interface shows a line's English text from the table (the first user is named).
        foreach ((string line, string file) in lines.Where(static kv => ShootingTexts.ChineseLine(kv.Key) != null))
        {
            if (!App.Localization.Table("English").ContainsKey(line))
            {
                problems.Add(new LintProblem("Localization/English.json", $"\"{line}\"", $"missing (used by {file})"));
            }
        }
    }

    /// <summary>What keeps a shooting level from being won, one line each.</summary>
    public static List<string> Check(ShootingManager m, bool standsStill)
    {
        ArgumentNullException.ThrowIfNull(m);
        List<string> problems = [];
        List<Entity> targets = ShootingForecast.Tagged(m.Entity, ShootingManager.TargetTag);
        HashSet<Entity> clean = new(ReferenceEqualityComparer.Instance);
        HashSet<Entity> reached = new(ReferenceEqualityComparer.Instance);
        AnimationClip? clip = ShootingForecast.MoveClip(m.targetAnim);
        float span = clip?.Duration ?? 0f;
        for (float t = 0f; t <= span; t += Step)
        {
            Add(ShootingForecast.Forecast(m, clip == null ? null : t, Step), clean, reached);
        }

        foreach (Entity e in targets.Where(e => !clean.Contains(e)))
        {
            problems.Add(reached.Contains(e)
                ? $"target '{PathOf(e, m.Entity)}' is only ever hit by a shot that also meets a bomb"
                : $"target '{PathOf(e, m.Entity)}' is never on the band's arc");
        }

        if (standsStill && ShootingForecast.Forecast(m, null, Step) is { } still && (still.Targets.Count == 0 || still.Bombs.Count > 0))
        {
            problems.Add("the first mystery level's targets stand still until the first hit, but no clean shot hits one as they stand");
        }

        return problems;
    }

    private static void Add(ShootingForecast.Shot shot, HashSet<Entity> clean, HashSet<Entity> reached)
    {
        reached.UnionWith(shot.Targets);
        if (shot.Bombs.Count == 0)
        {
            clean.UnionWith(shot.Targets);
        }
    }

    private static string PathOf(Entity e, Entity root)
    {
        string path = e.Name;
        for (Entity? p = e.Parent; p != null && p != root; p = p.Parent)
        {
            path = p.Name + "/" + path;
        }

        return path;
    }
}
