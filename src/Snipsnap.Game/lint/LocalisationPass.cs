using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Ui;

namespace Snipsnap.Game.Lint;

/// <summary>Every table loads, and every key the content and the screens use is in every table.</summary>
public sealed class LocalisationPass : ILintPass
{
    /// <summary>Keys the code asks the tables for by their literal text (level labels, the unlock line, the popups).</summary>
    public static readonly string[] CodeKeys = ["UNLOCKED!", "Level", "Bonus Level", "Special Level", "Mystery Level", "POP ALL THE BALLOONS", "Coming soon"];

    /// <summary>The languages every key must be in.</summary>
    public static readonly string[] Languages = ["English", "ChineseSimplified"];

    /// <inheritdoc/>
    public void Run(LintGame game, List<LintProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(problems);
        problems.AddRange(game.TableProblems.Select(static p => new LintProblem("Localization/", string.Empty, p)));

        // Where each key is used, for the message: the first user wins.
        Dictionary<string, string> used = new(StringComparer.Ordinal);
        foreach (string path in game.TemplatePaths())
        {
            if (App.Resources.TryLoad(path, out _) is { } template)
            {
                AddLabels(template, TemplatesPass.FileOf(path), used);
            }
        }

        if (UIController.instance is { } ui)
        {
            AddLabels(ui.Entity, "screens", used);
            foreach (string k in ui.Cheers.Concat(UIController.PowerKeys).Concat(CodeKeys))
            {
                used.TryAdd(k, "code");
            }
        }

        foreach (string language in Languages)
        {
            IReadOnlyDictionary<string, string> table = App.Localization.Table(language);
            foreach ((string key, string where) in used.OrderBy(static kv => kv.Key, StringComparer.Ordinal))
            {
                if (!table.ContainsKey(key))
                {
                    problems.Add(new LintProblem($"Localization/{language}.json", $"\"{key}\"", $"missing (used by {where})"));
                }
            }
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

    private static void AddLabels(Entity root, string where, Dictionary<string, string> used)
    {
        foreach (LocalizedText label in root.GetComponentsInChildren<LocalizedText>(includeInactive: true))
        {
            // Captions of pure symbols ("<", ">") need no translation.
            if (label.key.Any(char.IsLetter))
            {
                used.TryAdd(label.key, $"{where}: '{PathOf(label.Entity, root)}'");
            }
        }
    }
}
